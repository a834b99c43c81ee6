using System.Buffers.Binary;
using System.Diagnostics;

namespace Dravo.Tests.Window;

/// <summary>An X server of the test's own, with a mouse and a keyboard. Its positions are pixels from the top left.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly DirectoryInfo _memory = Directory.CreateTempSubdirectory("dravo-screen-");
    private readonly Process _server;

    public VirtualScreen()
    {
        const string Options = "-displayfd 1 -screen 0 2000x1200x24 -nolisten tcp -noreset";
        _server = Start("Xvfb", [.. Options.Split(' '), "-fbdir", _memory.FullName]);
        _server.BeginErrorReadLine();
        Display = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string Display { get; }

    /// <summary>Runs xdotool with words such as "key Escape", and answers what it printed.</summary>
    public string Xdotool(string command)
    {
        using Process tool = Start("xdotool", command.Split(' '));
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>What the screen shows now within a rectangle.</summary>
    public Picture Capture(int left, int top, int width, int height)
    {
        // The server keeps its pixels in an XWD file: a header, a colour table, then rows of blue, green, red and a spare byte.
        byte[] dump = File.ReadAllBytes(Path.Combine(_memory.FullName, "Xvfb_screen0"));
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(field * 4));
        int firstRow = Header(0) + (Header(19) * 12);
        int rowLength = Header(12);
        return new Picture(width, height, (x, y) =>
        {
            int at = firstRow + ((top + y) * rowLength) + ((left + x) * 4);
            return new Pixel(dump[at + 2], dump[at + 1], dump[at]);
        });
    }

    public void Dispose()
    {
        // Asked rather than killed, the server removes its socket.
        using Process kill = Start("sh", ["-c", $"kill {_server.Id}"]);
        _server.WaitForExit();
        _server.Dispose();
        _memory.Delete(recursive: true);
    }

    private Process Start(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Display;
        return Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
    }
}
