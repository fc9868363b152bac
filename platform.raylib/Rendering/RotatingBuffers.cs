using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Backends.Raylib.Rendering;

/// <summary>
/// Plays a driver whose back buffer is not the picture last shown, for the tests of what reaches the
/// window: frames are drawn into one of <see cref="Count"/> pictures in turn, each then put on the window
/// whole, so a frame finds in its picture what was drawn <see cref="Count"/> frames before. With no
/// pictures the back buffer is handed back empty every frame: filled with a colour no picture has.
/// </summary>
public sealed class RotatingBuffers : IDisposable
{
    // Magenta: a frame that leaves any of it showed less than its whole picture.
    private static readonly Color _Empty = new(255, 0, 255, 255);

    private readonly RenderTexture2D[] _Buffers;
    private readonly bool[] _Drawn;
    private int _Next;
    private int _Width, _Height;

    public RotatingBuffers(int count)
    {
        _Buffers = new RenderTexture2D[Math.Max(0, count)];
        _Drawn = new bool[_Buffers.Length];
    }

    public int Count => _Buffers.Length;

    /// <summary>Starts a frame in the next picture; returns its age as a driver would report it (0 for a new one).</summary>
    public int Begin(int width, int height)
    {
        BeginDrawing();
        if (_Buffers.Length == 0)
        {
            ClearBackground(_Empty);
            return 0;
        }
        if (width != _Width || height != _Height)
        {
            Dispose();
            _Width = width;
            _Height = height;
        }
        ref var target = ref _Buffers[_Next];
        if (target.Id == 0)
            target = LoadRenderTexture(width, height);
        BeginTextureMode(target);
        if (!_Drawn[_Next])
        {
            ClearBackground(_Empty);
            return 0;
        }
        return _Buffers.Length;
    }

    /// <summary>Ends the frame: its picture is put on the window's back buffer whole, ready for the swap.</summary>
    public void End()
    {
        if (_Buffers.Length == 0)
            return;
        EndTextureMode();
        var texture = _Buffers[_Next].Texture;
        _Drawn[_Next] = true;
        _Next = (_Next + 1) % _Buffers.Length;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height),
            new Rectangle(0, 0, texture.Width, texture.Height), System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        for (int i = 0; i < _Buffers.Length; i++)
        {
            if (_Buffers[i].Id != 0)
                UnloadRenderTexture(_Buffers[i]);
            _Buffers[i] = default;
            _Drawn[i] = false;
        }
        _Next = 0;
    }
}
