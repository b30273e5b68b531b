#:package Raylib-cs@7.0.2
// A bare Raylib window that only clears the screen: the yardstick for the game's window costs.
// usage: BareWindow [FPS [FRAMES [WxH [draw]]]]: paced at FPS (default 60), closing after FRAMES frames if given;
// "draw" also draws a rounded box, a circle and a line of text each frame: what drawing anything at all costs
// on a software rasteriser, which compiles its shaders for the first drawing.
using Raylib_cs;

int fps = args.Length > 0 ? int.Parse(args[0]) : 60;
int frames = args.Length > 1 ? int.Parse(args[1]) : 0;
var size = (args.Length > 2 ? args[2] : "450x760").Split('x');
bool draw = args.Length > 3 && args[3] == "draw";
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(int.Parse(size[0]), int.Parse(size[1]), "bare");
Raylib.SetTargetFPS(fps);
for (int frame = 1; !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkPurple);
    if (draw)
    {
        Raylib.DrawRectangleRounded(new Rectangle(40, 40, 200, 120), 0.3f, 8, Color.Gold);
        Raylib.DrawCircle(300, 300, 60, Color.SkyBlue);
        Raylib.DrawText("Gummora", 40, 400, 40, Color.White);
    }
    Raylib.EndDrawing();
    if (frame == frames) break;
}
Raylib.CloseWindow();
