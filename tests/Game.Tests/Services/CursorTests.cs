/*
 * Starts a scene with a single CursorManager and checks that the start alone hides the system
 * cursor and sets the bound texture with its hot spot at (0, 0).
 */
using Game.Tests.Support;
using MemoryGame;
using Platform.Assets;
using Platform.Backends.Headless;
using Platform.SceneGraph;

namespace Game.Tests.Services;

public class CursorTests
{
    [Fact]
    public void The_game_cursor_replaces_the_system_one_with_its_hot_spot_at_the_top_left()
    {
        GameStateReset.All();
        var driver = new HeadlessDriver();
        var cursor = driver.Scene.CreateObject("Cursor").Add<CursorManager>();
        var texture = new TextureRef("cursor", 32, 32);
        SceneBinder.Set(cursor, "_cursorText", texture);
        // The texture must be bound before this call, because no frame follows it.
        driver.Start();
        Assert.False(driver.Scene.Cursor.SystemCursorVisible);
        Assert.Same(texture, driver.Scene.Cursor.Texture);
        Assert.Equal(System.Numerics.Vector2.Zero, driver.Scene.Cursor.HotSpot);
    }
}
