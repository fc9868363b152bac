using Game.Tests.Hud;
using MemoryGame;
using Platform.SceneGraph;
using Platform.Ui;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Game.Tests.Flow;

/// <summary>
/// The main menu as laid out on the window: the mode buttons, the group panel with its heading and tiles,
/// the icons and, with the developer's options, the developer panel, each clear of the others and on the
/// screen.
/// </summary>
public class MenuLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(800, 450)]
    public void No_part_of_the_menu_covers_another_and_all_lie_on_the_screen(int width, int height)
    {
        var app = new GameApp(developer: true);
        app.OpenMenu();
        app.Driver.Backend.ScreenPixels = new Vector2(width, height);
        app.Frames(2);
        var menu = app.View.MenuView.Object;
        var parts = new List<(string Name, WindowLayoutTests.Box Box)>
        {
            ("developer panel", Box(app, menu.Find("TestView")!)),
            ("icons", Box(app, menu.Find("Icons")!)),
            ("group panel", Box(app, menu.Find("GroupPanel")!)),
        };
        foreach (var button in new[] { app.View.MenuView.StartButton, app.View.MenuView.ChallengeStartButton, app.View.MenuView.RevealStartButton })
            parts.Add((button.Object.Name, Box(app, button.Object)));
        var screen = new WindowLayoutTests.Box(0, 0, width, height);
        for (var i = 0; i < parts.Count; i++)
        {
            Assert.True(screen.Contains(parts[i].Box), $"{parts[i].Name} {parts[i].Box} leaves the {width}x{height} screen");
            for (var j = i + 1; j < parts.Count; j++)
                Assert.False(parts[i].Box.Overlaps(parts[j].Box), $"{parts[i].Name} {parts[i].Box} covers {parts[j].Name} {parts[j].Box}");
        }
        // The heading and every tile of the first page lie on the group panel.
        var panel = parts.Single(p => p.Name == "group panel").Box;
        var tiles = app.View.GameTypeSelectorView.Object.Find("Cells")!.Children.Where(c => c.ActiveInTree).ToList();
        Assert.NotEmpty(tiles);
        foreach (var o in tiles.Append(menu.Find("Heading")!))
            Assert.True(panel.Contains(Box(app, o)), $"{o.Name} {Box(app, o)} is not on the group panel {panel}");
    }

    private static WindowLayoutTests.Box Box(GameApp app, SceneObject o)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        o.Rect!.GetWorldCorners(corners);
        var box = WindowLayoutTests.Box.Around(app.Scene.WorldToScreen(corners[0]), app.Scene.WorldToScreen(corners[2]));
        return WindowLayoutTests.Box.Union(box, WindowLayoutTests.Box.Around(app.Scene.WorldToScreen(corners[1]), app.Scene.WorldToScreen(corners[3])));
    }
}
