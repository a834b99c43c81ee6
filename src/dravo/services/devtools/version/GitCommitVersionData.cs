namespace Dravo;

/// <summary>The commit label of the build, kept in the built-in resources under <see cref="ResourceName"/>.</summary>
public sealed class GitCommitVersionData : DataAsset
{
    public const string ResourceName = "GitCommitVersionData";

    public string commitVersion = "";
}
