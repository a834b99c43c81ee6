namespace Dravo.Core.Components;

/// <summary>
/// The base of the joint components. At the first physics step it joins two 2D bodies, found through its wires, at the record's
/// position, which counts as a world point.
/// </summary>
[Serializable]
public abstract class JointComponentData : WiredComponent
{
    /// <summary>The outputs of every joint component.</summary>
    public static class Out
    {
        /// <summary>Asks for the body that carries the joint.</summary>
        public const int Body = 0;

        /// <summary>Asks for the other body. Without an answer the joint holds on to the world.</summary>
        public const int ConnectedBody = 1;
    }

    /// <summary>The inputs of the hinge and the slider. Neither switches the motor on.</summary>
    public static class In
    {
        public const int SetMotorSpeed = 10;

        /// <summary>A torque for the hinge.</summary>
        public const int SetMotorForce = 11;
    }

    /// <summary>None before the first physics step, or when no body answered.</summary>
    public Joint2D? Joint { get; private set; }

    public override void Start(InitArgs initData)
    {
        base.Start(initData);
        Player.FixedActionManager.DoTimedAction(0f, null, InitJoint);
    }

    /// <summary>Makes a joint with the settings of the record's kind; its bodies and anchor are filled in afterwards.</summary>
    protected abstract Joint2D CreateJoint(Body2D? connected);

    /// <summary>The record's point in a body's frame, or in the world without one.</summary>
    protected Vector2 PointOn(Body2D? body) => (body?.Transform.InverseTransformPoint(position) ?? position).XY;

    protected object? HandleMotorInput(int index, object? input)
    {
        if (Joint is DrivenJoint2D joint)
        {
            joint.Motor = index switch
            {
                In.SetMotorSpeed => joint.Motor with { Speed = SlotValue.As<float>(input) },
                In.SetMotorForce => joint.Motor with { MaxForce = SlotValue.As<float>(input) },
                _ => joint.Motor,
            };
        }

        return null;
    }

    private void InitJoint(object? data, bool completed)
    {
        if (!completed)
        {
            return;
        }

        if (Fire(Out.Body).OrNull() is not Body2D body)
        {
            Log.Error($"The joint under key {Args.componentId} was not made: no 2D body answers its output {Out.Body}.");
            return;
        }

        var connected = Fire(Out.ConnectedBody).OrNull() as Body2D;
        Joint = CreateJoint(connected);
        (Joint.Anchor, Joint.ConnectedBody) = (PointOn(body), connected);
        body.SceneObject.Add(Joint);
    }
}
