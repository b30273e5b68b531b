using System.Globalization;
using Gummora.Board;
using Gummora.Engine;
using Gummora.Shell;
using Raylib_cs;

namespace Gummora.Desktop;

/// <summary>
/// With --report the game tells a driving script what it does, one line at a time on standard
/// output: each page shown, where the board's cells are on screen once the board page settles, and
/// the level's state at the end.
/// </summary>
public sealed class DesktopReport
{
    readonly GameHost host;
    int fieldFrames = -1;

    public DesktopReport(GameHost host)
    {
        this.host = host;
        UIAssistant.onShowPage += page =>
        {
            Line("page " + page);
            if (page == "Field") fieldFrames = 0;
        };
    }

    /// <summary>Called once a frame, after the step: half a second after the board page shows, the board's place.</summary>
    public void Frame()
    {
        if (fieldFrames < 0 || ++fieldFrames < 30) return;
        fieldFrames = -1;
        if (Slot.GetSlot(0, 0) is not { } a) return;
        var b = Slot.GetSlot(1, 0) ?? a;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        var camera = host.loop.camera;
        var pa = camera.WorldToScreen(a.transform.position, w, h);
        var pb = camera.WorldToScreen(b.transform.position, w, h);
        Line(string.Format(CultureInfo.InvariantCulture, "board x0={0:0} y0={1:0} pitch={2:0.0}", pa.X, pa.Y, pb.X - pa.X));
    }

    public void End()
    {
        var s = host.session;
        Line(string.Format(CultureInfo.InvariantCulture, "end page={0} moves={1} time={2:0} score={3} events={4} swaps={5}",
            host.ui.CurrentPage, s.movesCount, s.timeLeft, s.score, s.eventCount, s.swapEvent));
    }

    static void Line(string text) => Console.Out.WriteLine("report: " + text);
}
