/* The floor for the start: the bare window of tools/barewindow written in C against the same
 * libraylib.so the game ships with. It opens, draws one cleared frame and closes. The five raylib
 * calls are declared here by hand, so nothing but the library itself is needed to build it:
 *   cc -O2 barewindow.c -o barewindow-c -L DIR -l:libraylib.so -Wl,-rpath,DIR
 * where DIR holds libraylib.so and a link libraylib.so.550 to it (the library's own name for itself).
 * tools/startbench builds and runs it beside the game. */
typedef struct Color { unsigned char r, g, b, a; } Color;

void InitWindow(int width, int height, const char *title);
void BeginDrawing(void);
void ClearBackground(Color color);
void EndDrawing(void);
void CloseWindow(void);

int main(void)
{
    InitWindow(1280, 720, "bare");
    BeginDrawing();
    ClearBackground((Color){ 0, 117, 44, 255 }); /* raylib's DARKGREEN, as the C# window clears */
    EndDrawing();
    CloseWindow();
    return 0;
}
