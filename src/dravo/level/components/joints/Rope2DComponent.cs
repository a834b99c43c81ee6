namespace Dravo.Core.Components;

/// <summary>A physical rope along authored points, whose ends can hang from 2D bodies.</summary>
public sealed class Rope2DComponent : ComponentDefinition<Rope2DComponent.Data>
{
    /// <summary>Both ask for a body at the first physics step. Without an answer that end hangs free.</summary>
    public static class Out
    {
        public const int StartBody = 0;
        public const int EndBody = 1;
    }

    [Serializable]
    public sealed class Data : WiredComponent, IVisualSpawner
    {
        /// <summary>Relative to the record. Without any, the rope has the template's straight pieces and their layer.</summary>
        public Vector2[] positions = [];

        public int layer;

        /// <summary>The template of the line.</summary>
        public LineRendererPlus lineRes = null!;

        public LineRendererPlus.PhysicalProperties physics;

        private LineRendererPlus.PiecePhysics[] _bodies = [];

        /// <summary>The rope; none until the record has started.</summary>
        public LineRendererPlus? Instance { get; private set; }

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            Instance = lineRes.Instantiate(initData.parentTr);
            Instance.Transform.LocalPosition = position;
            if (positions.Length > 0)
            {
                Instance.Initialize(positions, Instance.Width);
                Array.ForEach(Instance.GetPieces(), piece => piece.SceneObject.Layer = layer);
            }

            _bodies = Instance.AddPhysics(physics);
            Player.FixedRoutineManager.DoAction(HandleConnections);
        }

        private void HandleConnections(bool completed, object? data)
        {
            if (Instance.Exists() && _bodies.Length > 0)
            {
                int last = _bodies.Length - 1;
                Connect(0, 0f, Fire(Out.StartBody) as Body2D);
                Connect(last, Instance[last], Fire(Out.EndBody) as Body2D);
            }
        }

        private void Connect(int index, float offset, Body2D? target)
        {
            if (target.Exists())
            {
                _bodies[index].body.SceneObject.Add(
                    new HingeJoint2D { Anchor = new Vector2(0f, offset), ConnectedBody = target });
            }
        }
    }
}
