namespace Platform.Backends.Raylib.Window;

/// <summary>
/// Where the window opens on its monitor: at the game's own size where the monitor has room for it,
/// otherwise at the largest size of the same shape that fits, and centred either way. Decided once,
/// when the window opens; a size the player gives the window later is theirs for the rest of the run.
/// </summary>
public static class WindowFit
{
    /// <summary>
    /// The window's size and top-left corner for a game of <paramref name="gameWidth"/> by
    /// <paramref name="gameHeight"/> on a monitor at (<paramref name="monitorX"/>, <paramref name="monitorY"/>)
    /// of <paramref name="monitorWidth"/> by <paramref name="monitorHeight"/>. A monitor of no known size
    /// (zero or less) leaves the game's size, placed at the monitor's corner.
    /// </summary>
    public static (int Width, int Height, int X, int Y) Place(int gameWidth, int gameHeight, int monitorX, int monitorY, int monitorWidth, int monitorHeight)
    {
        if (gameWidth <= 0 || gameHeight <= 0)
            throw new ArgumentOutOfRangeException(nameof(gameWidth), $"the game's size {gameWidth}x{gameHeight} is not a size");
        if (monitorWidth <= 0 || monitorHeight <= 0)
            return (gameWidth, gameHeight, monitorX, monitorY);
        int width = gameWidth, height = gameHeight;
        if (width > monitorWidth || height > monitorHeight)
        {
            // The side that runs out first sets the scale; the other follows the game's shape, rounded down
            // so it never passes the monitor either.
            if ((long)monitorWidth * gameHeight <= (long)monitorHeight * gameWidth)
            {
                width = monitorWidth;
                height = (int)((long)monitorWidth * gameHeight / gameWidth);
            }
            else
            {
                height = monitorHeight;
                width = (int)((long)monitorHeight * gameWidth / gameHeight);
            }
            width = Math.Max(1, width);
            height = Math.Max(1, height);
        }
        return (width, height, monitorX + (monitorWidth - width) / 2, monitorY + (monitorHeight - height) / 2);
    }
}
