using Raylib_cs;

// The floor the game's drawing is measured against: a window of the canvas's size that only clears and presents.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(576, 1024, "empty window");
Raylib.SetTargetFPS(60);
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.EndDrawing();
}
Raylib.CloseWindow();
