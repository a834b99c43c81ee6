using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Dravo.Content;

namespace Dravo.App;

/// <summary>The program's options, and the sentences that refuse wrong ones.</summary>
internal sealed class CommandLine
{
    private const int SmallestSide = 64;
    private const int LargestSide = 8192;

    private readonly Option<string> _scene = Valued("--scene", "NAME", "Start a sample scene in place of the game.");
    private readonly Option<bool> _listScenes = new("--list-scenes") { Description = "Print the scenes' names, one a line." };
    private readonly Option<string> _dataDir = Valued("--data-dir", "DIR", "Where progress and settings are kept.");
    private readonly Option<string> _size = Valued("--size", "WxH", "The window's size (default 1280x720).");
    private readonly Option<string> _seed = Valued("--seed", "N", "The seed of the shared random generator.");
    private readonly Option<string> _frames = Valued("--frames", "N", "Run N frames of 1/60 s without waiting, then quit.");
    private readonly Option<string> _screenshot = Valued("--screenshot", "FILE", "Write the last frame as PNG.");
    private readonly Option<bool> _headless = new("--headless") { Description = "Run with no window and no sound." };
    private readonly ParseResult _parsed;

    /// <exception cref="StartupException">An option is unknown or lacks its value.</exception>
    public CommandLine(string[] arguments)
    {
        var command = new RootCommand("Cargo House: carry boxes, furnish rooms, buy the street.")
        {
            _scene, _listScenes, _dataDir, _size, _seed, _frames, _screenshot, _headless,
        };
        _parsed = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (_parsed.Errors is [ParseError first, ..])
        {
            throw new StartupException(first.Message);
        }
    }

    /// <summary>Whether only help or the version was asked for, which <see cref="PrintInformation"/> gives.</summary>
    public bool AsksForInformation => _parsed.Action is not null;

    public bool AsksForScenes => _parsed.GetValue(_listScenes);

    public void PrintInformation() => _parsed.Invoke();

    /// <exception cref="StartupException">A value makes no sense.</exception>
    public RunOptions ReadOptions() => new(
        Size: ReadSize(),
        Seed: ReadNumber(_seed, int.MinValue, "a whole number"),
        Frames: ReadNumber(_frames, 1, "a whole number above 0"),
        Screenshot: ReadScreenshot(),
        Headless: _parsed.GetValue(_headless),
        DataRoot: ReadDataRoot(),
        Scene: ReadScene());

    private static Option<string> Valued(string name, string value, string description) =>
        new(name) { HelpName = value, Description = description };

    private static int? Parse(string text, int min, int max) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int number) && number >= min && number <= max ? number : null;

    private int? ReadNumber(Option<string> option, int min, string expected) => _parsed.GetValue(option) is string text
        ? Parse(text, min, int.MaxValue) ?? throw new StartupException($"{option.Name} takes {expected}, not '{text}'.")
        : null;

    private EntryScene ReadScene()
    {
        string name = _parsed.GetValue(_scene) ?? EntryScene.Find(RunOptions.GameScene)?.Name ?? "engine";
        return EntryScene.Find(name) ?? throw new StartupException($"There is no scene '{name}'; --list-scenes names them all.");
    }

    private Int2 ReadSize()
    {
        string text = _parsed.GetValue(_size) ?? "1280x720";
        return text.Split('x', 'X').Select(side => Parse(side, SmallestSide, LargestSide)).ToArray() is [int width, int height]
            ? new Int2(width, height)
            : throw new StartupException($"--size takes WxH with sides from {SmallestSide} to {LargestSide}, not '{text}'.");
    }

    private string ReadDataRoot()
    {
        string root = _parsed.GetValue(_dataDir) ?? DataDirectory.DefaultRoot;
        return string.IsNullOrWhiteSpace(root) ? throw new StartupException("--data-dir takes a directory's name.") : root;
    }

    private string? ReadScreenshot()
    {
        if (_parsed.GetValue(_screenshot) is not string file)
        {
            return null;
        }

        if (_parsed.GetValue(_headless))
        {
            throw new StartupException("--screenshot needs a window, so it cannot be used with --headless.");
        }

        bool isFileName = file.Length > 0 && !Directory.Exists(file);
        return isFileName && Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(file)))
            ? file
            : throw new StartupException($"--screenshot takes a file in a directory that exists, not '{file}'.");
    }
}
