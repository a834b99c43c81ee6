namespace Dravo.Content.Game;

/// <summary>The paths of the moving parts that the cat and the dog share. The body turns about its hind legs.</summary>
internal static class PetJoints
{
    public const string Frame = "frame";
    public const string Body = Frame + "/body";
    public const string Head = Body + "/head";
    public const string Tail = Body + "/tail";
    public const string LeftForeleg = Body + "/left foreleg";
    public const string RightForeleg = Body + "/right foreleg";
    public const string LeftHindLeg = Body + "/left hind leg";
    public const string RightHindLeg = Body + "/right hind leg";
}
