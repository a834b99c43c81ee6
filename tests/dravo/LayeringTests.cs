using System.Text.RegularExpressions;

namespace Dravo.Tests;

/// <summary>
/// The folders of src/dravo use only those before them, except for the backward references that
/// docs/architecture.md lists; the page's table is this test's allowlist, so the two cannot drift apart.
/// </summary>
public sealed partial class LayeringTests
{
    /// <summary>The folder order; folders that share a rank do not use one another.</summary>
    private static readonly string[][] Ranks =
    [
        ["foundation"], ["geometry"], ["level"], ["shell"], ["services"], ["house_game", "modes", "effects"],
    ];

    [Fact]
    public void FoldersUseOnlyEarlierOnesBesidesTheListedBackwardReferences()
    {
        string root = RepositoryRoot();
        SourceFile[] sources = ReadSources(Path.Combine(root, "src", "dravo"));
        List<BackwardReference> found = FindBackwardReferences(sources);
        List<BackwardReference> listed = ReadListedReferences(Path.Combine(root, "docs", "architecture.md"));

        string[] unlisted =
        [
            .. found
                .Where(use => !listed.Any(entry => entry.Covers(use)))
                .Select(use => $"{use.File} uses {use.Type} of {use.TargetFolder}"),
        ];
        string[] stale =
        [
            .. listed
                .Where(entry => !found.Any(entry.Covers))
                .Select(entry => $"{entry.File} -> {entry.Type} ({entry.TargetFolder}) is listed but no longer used"),
        ];

        Assert.True(
            unlisted.Length == 0 && stale.Length == 0,
            "The folder order of src/dravo and its list of backward references in docs/architecture.md disagree:\n"
                + string.Join("\n", unlisted.Concat(stale).Distinct()));
    }

    [Fact]
    public void AReferenceAgainstTheOrderIsFound()
    {
        SourceFile[] sources =
        [
            new("foundation/Pool.cs", "foundation", "sealed class Pool { Wallet wallet; Vec v; }"),
            new("foundation/Vec.cs", "foundation", "struct Vec { }"),
            new("house_game/idle/Wallet.cs", "house_game", "sealed class Wallet { Pool pool; }"),
            new("modes/Mode.cs", "modes", "sealed class Mode { Wallet wallet; } // Vec in a comment: Dust"),
            new("effects/Dust.cs", "effects", "sealed class Dust { string s = \"Mode\"; }"),
        ];

        List<BackwardReference> found = FindBackwardReferences(sources);

        Assert.Equal(
            ["foundation/Pool.cs -> Wallet (house_game)", "modes/Mode.cs -> Wallet (house_game)"],
            found.Select(use => $"{use.File} -> {use.Type} ({use.TargetFolder})").Order(StringComparer.Ordinal));
    }

    /// <summary>The public type names of the assemblies that the framework references: the engine's, the runtime's.</summary>
    private static readonly Lazy<HashSet<string>> OutsideNames = new(() =>
    [
        .. typeof(Dravo.Serialization.BinarySerializer).Assembly.GetReferencedAssemblies()
            .SelectMany(name => System.Reflection.Assembly.Load(name).GetExportedTypes())
            .Select(type => type.Name.Split('`')[0]),
    ]);

    private static List<BackwardReference> FindBackwardReferences(SourceFile[] sources)
    {
        Dictionary<string, HashSet<string>> topLevelIn = Declaring(sources, TopLevelDeclaration(), file => file.Folder);
        Dictionary<string, HashSet<string>> nestedIn = Declaring(sources, NestedDeclaration(), file => file.OuterType);

        var found = new List<BackwardReference>();
        foreach (SourceFile source in sources)
        {
            HashSet<string> members = MemberNames(source.Code);
            foreach (string name in UsedNames(source.Code))
            {
                // The name is taken to mean whatever the file may use by that name: a member or parameter of its own,
                // a type nested in its own type, a type of the engine or the runtime, or a type of an earlier folder.
                bool meansAnotherThing = members.Contains(name)
                    || OutsideNames.Value.Contains(name)
                    || (nestedIn.TryGetValue(name, out HashSet<string>? outerTypes) && outerTypes.Contains(source.OuterType));
                if (topLevelIn.TryGetValue(name, out HashSet<string>? folders)
                    && !meansAnotherThing
                    && !folders.Any(folder => MayUse(source.Folder, folder)))
                {
                    found.Add(new BackwardReference(source.File, name, folders.Order(StringComparer.Ordinal).First()));
                }
            }
        }

        return found;
    }

    /// <summary>For each declared name, where it is declared: the folders, or the outer types of the files.</summary>
    private static Dictionary<string, HashSet<string>> Declaring(
        SourceFile[] sources, Regex declaration, Func<SourceFile, string> place)
    {
        var declaredIn = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (SourceFile source in sources)
        {
            foreach (Match match in declaration.Matches(source.Code))
            {
                string name = match.Groups["name"].Value;
                if (!declaredIn.TryGetValue(name, out HashSet<string>? folders))
                {
                    declaredIn[name] = folders = new HashSet<string>(StringComparer.Ordinal);
                }

                folders.Add(place(source));
            }
        }

        return declaredIn;
    }

    /// <summary>
    /// Names written as a type would be: not after a dot, and not before an assignment, a body or a semicolon unless
    /// after `new`, so that members named like a type do not count.
    /// </summary>
    private static HashSet<string> UsedNames(string code)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (Match identifier in Identifier().Matches(code))
        {
            names.Add(identifier.Value);
        }

        return names;
    }

    private static HashSet<string> MemberNames(string code)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (Match member in MemberDeclaration().Matches(code))
        {
            names.Add(member.Value);
        }

        return names;
    }

    private static bool MayUse(string user, string used)
    {
        return user == used || RankOf(used) < RankOf(user);
    }

    private static int RankOf(string folder)
    {
        int rank = Array.FindIndex(Ranks, names => names.Contains(folder));
        Assert.True(rank >= 0, $"src/dravo/{folder} has no place in the folder order");
        return rank;
    }

    private static SourceFile[] ReadSources(string folder)
    {
        return
        [
            .. Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
                .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
                .Select(path =>
                {
                    string relative = Path.GetRelativePath(folder, path).Replace(Path.DirectorySeparatorChar, '/');
                    return new SourceFile(relative, relative[..relative.IndexOf('/')], File.ReadAllText(path));
                }),
        ];
    }

    /// <summary>
    /// Reads the table under "References that run backwards": a folder or file, the types it uses, their folder.
    /// </summary>
    private static List<BackwardReference> ReadListedReferences(string page)
    {
        var listed = new List<BackwardReference>();
        bool inSection = false;
        foreach (string line in File.ReadLines(page))
        {
            if (line.StartsWith('#'))
            {
                inSection = line.Contains("References that run backwards", StringComparison.Ordinal);
                continue;
            }

            Match row = ListedRow().Match(line);
            if (!inSection || !row.Success)
            {
                continue;
            }

            string user = row.Groups["user"].Value.TrimEnd('/');
            string target = row.Groups["target"].Value.TrimEnd('/');
            foreach (Match type in Backticked().Matches(row.Groups["types"].Value))
            {
                listed.Add(new BackwardReference(user, type.Groups[1].Value, target));
            }
        }

        Assert.NotEmpty(listed);
        return listed;
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Dravo.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException($"No Dravo.slnx above {AppContext.BaseDirectory}");
    }

    /// <summary>A source file of src/dravo: its path below it, its top folder, and its code without comments and text.</summary>
    private sealed record SourceFile(string File, string Folder, string Code)
    {
        public string Code { get; } = NotCode().Replace(Code, " ");

        /// <summary>The type whose parts the file holds, with its folder: `Piece.Slots.cs` holds part of `Piece`.</summary>
        public string OuterType { get; } = File[..(File.LastIndexOf('/') + 1)] + Path.GetFileName(File).Split('.')[0];
    }

    /// <summary>A file (or every file below a folder) that uses a type of a folder it may not use.</summary>
    private sealed record BackwardReference(string File, string Type, string TargetFolder)
    {
        public bool Covers(BackwardReference use)
        {
            return use.Type == Type
                && use.TargetFolder == TargetFolder
                && (use.File == File || use.File.StartsWith(File + "/", StringComparison.Ordinal));
        }
    }

    /// <summary>A type declared at the top of a file; nested ones are named through their outer type.</summary>
    [GeneratedRegex(
        @"^(?:(?:public|internal|static|sealed|abstract|partial|readonly|ref|file|unsafe)\s+)*"
            + @"(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?|delegate\s+[\w<>,?\[\]]+)\s+(?<name>[A-Z]\w*)",
        RegexOptions.Multiline)]
    private static partial Regex TopLevelDeclaration();

    /// <summary>A member or parameter: a name after a type and before what ends its declaration.</summary>
    [GeneratedRegex(@"(?<=[\w>\]?]\s+)(?>[A-Z]\w*)(?=\s*(?:[,);={]|=>))")]
    private static partial Regex MemberDeclaration();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)\s+(?<name>[A-Z]\w*)")]
    private static partial Regex NestedDeclaration();

    [GeneratedRegex(@"(?<=\bnew\s+)(?>[A-Z]\w*)|(?<![\w.])(?>[A-Z]\w*)(?!\s*(?:[{;]|=(?!=)))")]
    private static partial Regex Identifier();

    [GeneratedRegex(
        @"//[^\n]*|/\*.*?\*/|@""(?:[^""]|"""")*""|\$?""(?:[^""\\\n]|\\.)*""|'(?:[^'\\\n]|\\.)'",
        RegexOptions.Singleline)]
    private static partial Regex NotCode();

    [GeneratedRegex(@"^\|\s*`(?<user>[^`]+)`\s*\|\s*(?<types>(?:`[^`]+`[,\s]*)+)\|\s*`(?<target>[^`]+)`\s*\|")]
    private static partial Regex ListedRow();

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Backticked();
}
