#:package Raylib-cs@7.0.2
// A bare Raylib window that only clears the screen: the yardstick for the game's window costs.
// usage: BareWindow [FPS [FRAMES [WxH]]]: paced at FPS (default 60), closing after FRAMES frames if given.
using Raylib_cs;

int fps = args.Length > 0 ? int.Parse(args[0]) : 60;
int frames = args.Length > 1 ? int.Parse(args[1]) : 0;
var size = (args.Length > 2 ? args[2] : "450x760").Split('x');
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(int.Parse(size[0]), int.Parse(size[1]), "bare");
Raylib.SetTargetFPS(fps);
for (int frame = 1; !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkPurple);
    Raylib.EndDrawing();
    if (frame == frames) break;
}
Raylib.CloseWindow();
