using System.Reflection;

namespace Dravo.Content;

/// <summary>
/// The assets that code finds by name rather than by reference: the version setting and the build's commit label.
/// </summary>
public static class BuiltInResources
{
    /// <summary>Registers them in the running world.</summary>
    public static void Register()
    {
        Assets.Register(VersionSetting.ResourceName, () => DataAsset.Create(VersionSetting.ResourceName, AppVersion()));
        if (CommitLabel() is string label)
        {
            Assets.Register(
                GitCommitVersionData.ResourceName,
                () => DataAsset.Create(GitCommitVersionData.ResourceName, new GitCommitVersionData { commitVersion = label }));
        }
    }

    private static VersionSetting AppVersion()
    {
        Version version = typeof(BuiltInResources).Assembly.GetName().Version ?? new Version(1, 0, 0);
        return new VersionSetting { majorVersion = version.Major, minorVersion = version.Minor, patchVersion = version.Build };
    }

    /// <summary>The build puts the commit after a "+" in the informational version, when it was made in a checkout.</summary>
    private static string? CommitLabel()
    {
        const int ShortLength = 7;
        string version = typeof(BuiltInResources).Assembly
            .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";
        int plus = version.IndexOf('+');
        string commit = plus < 0 ? "" : version[(plus + 1)..];
        return commit.Length == 0 ? null : commit[..Math.Min(ShortLength, commit.Length)];
    }
}
