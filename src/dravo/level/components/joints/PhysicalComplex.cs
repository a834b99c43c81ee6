using System.Runtime.InteropServices;

namespace Dravo.Core.Components;

/// <summary>A structure that breaks: it watches joint components and switches off each that carries too much.</summary>
public sealed class PhysicalComplex : ComponentDefinition<PhysicalComplex.Data>
{
    public static class In
    {
        /// <summary>Answers the record.</summary>
        public const int GetSelf = 0;
    }

    public static class Out
    {
        /// <summary>Carries the world point of the joint that broke.</summary>
        public const int Broke = 0;
    }

    /// <summary>A watched joint.</summary>
    [Serializable]
    public struct JointData
    {
        /// <summary>The threshold for both its force and its torque.</summary>
        public float breakForce;

        [NonSerialized] public JointComponentData? jointData;
    }

    /// <summary>A body of the structure.</summary>
    [Serializable]
    public struct RigidbodyData
    {
        [NonSerialized] public Body2D? body;
    }

    [Serializable]
    public sealed class Data : WiredComponent
    {
        /// <summary>By the keys of the joint components.</summary>
        public Dictionary<int, JointData> jointDatas = [];

        /// <summary>By the keys of the template spawners whose copies carry the bodies.</summary>
        public Dictionary<int, RigidbodyData> physicalBodies = [];

        public float breakForceMultiplayer = 1f;
        public float breakTorqueMultiplayer = 1f;
        public float massMultiplayer = 1f;

        /// <summary>
        /// The seconds over which a step's load is spread; the physics step gives the true load. Must be positive.
        /// </summary>
        public float breakForceTime;

        public ReusableReference breakEffect;

        [NonSerialized] public Action<JointData, Vector3>? onBreak;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            Player.FixedActionManager.DoRoutine(WatchJoints);
            Player.FixedActionManager.DoTimedAction(0f, null, DelayedStart);
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) =>
            index == In.GetSelf ? this : null;

        private void DelayedStart(object? data, bool completed)
        {
            foreach (int key in physicalBodies.Keys)
            {
                Body2D body = ((PrefabSpawnerComponent.Data)Args.components[key]).Instance?.SceneObject.Get<Body2D>()
                    ?? throw new InvalidOperationException($"The spawner under key {key} has no 2D body for its structure.");
                body.Mass *= massMultiplayer;
                CollectionsMarshal.GetValueRefOrNullRef(physicalBodies, key).body = body;
            }

            foreach (int key in jointDatas.Keys)
            {
                CollectionsMarshal.GetValueRefOrNullRef(jointDatas, key).jointData = (JointComponentData)Args.components[key];
            }
        }

        private void WatchJoints(float time)
        {
            foreach (JointData watched in jointDatas.Values)
            {
                if (watched.jointData?.Joint is { IsRunning: true } joint && IsOverloaded(joint, watched.breakForce))
                {
                    joint.Enabled = false;
                    HandleBreak(joint.Transform.TransformPoint(joint.Anchor.ToXY()), watched);
                }
            }
        }

        /// <summary>Only a counter-clockwise torque counts.</summary>
        private bool IsOverloaded(Joint2D joint, float threshold) =>
            joint.GetReactionForce(breakForceTime).Length() > MathF.Abs(breakForceMultiplayer * threshold)
            || joint.GetReactionTorque(breakForceTime) > breakTorqueMultiplayer * threshold;

        private void HandleBreak(Vector3 point, JointData joint)
        {
            breakEffect.SpawnItem(point, Player.Transform);
            onBreak?.Invoke(joint, point);
            Fire(Out.Broke, point);
        }
    }
}
