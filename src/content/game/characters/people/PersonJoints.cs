namespace Dravo.Content.Game;

/// <summary>The paths of the moving parts that every <see cref="Person"/> has. Clips never move the root.</summary>
public static class PersonJoints
{
    public const string Hips = "hips";
    public const string LeftLeg = Hips + "/left leg";
    public const string RightLeg = Hips + "/right leg";
    public const string Torso = Hips + "/torso";
    public const string LeftArm = Torso + "/left arm";
    public const string RightArm = Torso + "/right arm";
    public const string Head = Torso + "/head";
    public const string Eyes = Head + "/eyes";

    /// <summary>Where the underside of a carried thing goes. It moves with the hands and is never scaled.</summary>
    public const string Load = "load";
}
