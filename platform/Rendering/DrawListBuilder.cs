/*
 * Build gathers the active world visuals and sort-root layers as entries, sorts them, and lets one
 * Add method per kind append items to the draw list, whose order is the drawing order. A layer's
 * entry expands into a recursive walk of its object tree, which carries the clip downwards. World
 * positions pass through ToRaster, which needs the view and screen height that Build stores first,
 * so the helpers work only within a Build.
 */
using System.Numerics;
using Platform.Assets;
using Platform.Core;
using Platform.SceneGraph;
using Platform.Ui;
using Platform.World;

namespace Platform.Rendering;

/// <summary>
/// Turns the scene into its draw list: world visuals and sort-root UI layers sorted together (order, then
/// world before UI, then far to near, then creation), each layer drawn in tree order with its clips, the
/// software cursor last. Reuses its buffers from frame to frame.
/// </summary>
public sealed class DrawListBuilder
{
    private readonly List<Entry> _Entries = new();
    // A comparison delegate made once: sorting with an IComparer wraps it in a new delegate per call.
    private static readonly Comparison<Entry> _Order = CompareEntries;
    /// <summary>
    /// Both are set by Build for the current frame and read by ToRaster and PixelsPerWorld.
    /// </summary>
    private CameraView _View;
    private float _ScreenH;

    public void Build(Scene scene, DrawList list)
    {
        list.Clear();
        list.ScreenSize = scene.ScreenSize;
        // Without a main camera, or with a destroyed one, the background is black.
        list.Background = scene.MainCamera is { IsDestroyed: false } cam ? cam.Background : Rgba.Black;
        list.SystemCursorVisible = scene.Cursor.SystemCursorVisible;
        _View = scene.View;
        _ScreenH = scene.ScreenSize.Y;

        _Entries.Clear();
        var comps = scene.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is WorldVisual v)
            {
                // The depth is the z translation of the draw matrix, so a visual sorts by its
                // origin and not by its nearest point.
                if (v.IsActiveAndEnabled)
                    _Entries.Add(new Entry(v.SortOrder, 0, v.Placement.DrawMatrix.M43, v.CreationIndex, v));
            }
            else if (c is UiLayer layer && layer.IsActiveAndEnabled && layer.IsSortRoot)
            {
                // UI has no depth: z is 0 for each layer, and layers of equal order fall back to
                // creation order.
                _Entries.Add(new Entry(layer.EffectiveSortOrder, 1, 0f, layer.CreationIndex, layer));
            }
        }
        _Entries.Sort(_Order);

        foreach (var e in _Entries)
        {
            switch (e.Item)
            {
                case SpriteVisual s: AddSprite(list, s); break;
                case ParticleBurst p: AddParticles(list, p); break;
                case LineStrip l: AddLines(list, l); break;
                case MeshShape m: AddMesh(list, m); break;
                case UiLayer layer: AddUiTree(list, layer.Object, layer.EffectiveSortOrder, isRoot: true, hasClip: false, clip: default); break;
            }
        }

        AddCursor(list, scene);
    }

    /// <summary>
    /// Flips y, because the view gives screen points with y up while items have y down: on a screen
    /// 1080 high, y 1000 becomes 80.
    /// </summary>
    private Vector2 ToRaster(Vector3 world)
    {
        var s = _View.WorldToScreen(world);
        return new Vector2(s.X, _ScreenH - s.Y);
    }

    /// <summary>
    /// Window pixels per world unit. HalfHeight is half the visible height, so 1080 pixels with a
    /// half height of 5 give 108.
    /// </summary>
    private float PixelsPerWorld => _ScreenH / (2f * _View.HalfHeight);

    private void AddSprite(DrawList list, SpriteVisual v)
    {
        var sprite = v.Sprite;
        if (sprite == null)
            return;
        var r = sprite.PixelRect;
        // A sprite without a positive scale counts as 100 pixels per unit, which also avoids
        // dividing by zero.
        var ppu = sprite.PixelsPerUnit > 0f ? sprite.PixelsPerUnit : 100f;
        var w = r.Width / ppu;
        var h = r.Height / ppu;
        // Places the pivot at the local origin: a sprite 200 pixels wide at 100 per unit has w =
        // 2, and a pivot of 0.5 gives x from -1 to 1.
        var x0 = -sprite.PivotX * w;
        var y0 = -sprite.PivotY * h;
        var m = v.Placement.DrawMatrix;
        // The reference points into the list's buffer, which another Add may replace by growing,
        // so an item is filled before the next is added. The list clears used slots, so fields
        // left unset here hold their defaults.
        ref var item = ref list.Add();
        item.Kind = DrawKind.Quad;
        item.SortOrder = v.SortOrder;
        item.Texture = sprite.Texture;
        item.Source = TextureSource(sprite, 1f);
        item.Color = v.Color;
        var tl = ToRaster(Vector3.Transform(new Vector3(x0, y0 + h, 0f), m));
        var tr = ToRaster(Vector3.Transform(new Vector3(x0 + w, y0 + h, 0f), m));
        var br = ToRaster(Vector3.Transform(new Vector3(x0 + w, y0, 0f), m));
        var bl = ToRaster(Vector3.Transform(new Vector3(x0, y0, 0f), m));
        // Flipping swaps corners and leaves the source region alone, so the picture is mirrored
        // within the same quad, not about its pivot.
        if (v.FlipX)
        {
            (tl, tr) = (tr, tl);
            (bl, br) = (br, bl);
        }
        if (v.FlipY)
        {
            (tl, bl) = (bl, tl);
            (tr, br) = (br, tr);
        }
        item.P0 = tl;
        item.P1 = tr;
        item.P2 = br;
        item.P3 = bl;
    }

    /// <summary>
    /// Converts the sprite's rectangle from a bottom-left to a top-left origin: in a texture 256
    /// high, y 32 with height 64 gives top 160. A fill below 1 keeps the left part of the width.
    /// </summary>
    private static RectF TextureSource(Sprite sprite, float fill)
    {
        var r = sprite.PixelRect;
        var top = sprite.Texture.Height - (r.Y + r.Height);
        return new RectF(r.X, top, r.Width * fill, r.Height);
    }

    private void AddParticles(DrawList list, ParticleBurst p)
    {
        var half = p.ParticleSize * 0.5f;
        // Each particle becomes an upright square around its position, in the plane z = 0. Without
        // a sprite the texture stays null and the square is plain-coloured.
        foreach (var particle in p.Alive)
        {
            ref var item = ref list.Add();
            item.Kind = DrawKind.Quad;
            item.SortOrder = p.SortOrder;
            item.Texture = p.Sprite?.Texture;
            if (p.Sprite != null)
                item.Source = TextureSource(p.Sprite, 1f);
            item.Color = p.Color.WithAlpha(p.Color.A * particle.Alpha);
            var c = particle.Position;
            item.P0 = ToRaster(new Vector3(c.X - half, c.Y + half, 0f));
            item.P1 = ToRaster(new Vector3(c.X + half, c.Y + half, 0f));
            item.P2 = ToRaster(new Vector3(c.X + half, c.Y - half, 0f));
            item.P3 = ToRaster(new Vector3(c.X - half, c.Y - half, 0f));
        }
    }

    private void AddLines(DrawList list, LineStrip l)
    {
        var points = l.Points;
        if (points.Length < 2)
            return;
        var m = l.Placement.DrawMatrix;
        // The start index is taken before the points go in, so that start and count name this
        // strip's own run in the shared point buffer. AddMesh does the same.
        var start = list.PointCount;
        foreach (var p in points)
            list.AddPoint(ToRaster(l.UseWorldSpace ? p : Vector3.Transform(p, m)));
        ref var item = ref list.Add();
        item.Kind = DrawKind.Lines;
        item.SortOrder = l.SortOrder;
        item.Color = l.Color;
        item.PointStart = start;
        item.PointCount = points.Length;
        item.LineWidth = l.Width * PixelsPerWorld;
        item.Loop = l.Loop;
    }

    private void AddMesh(DrawList list, MeshShape shape)
    {
        var tris = shape.TriangleSpan;
        if (tris.Length < 3)
            return;
        var verts = shape.VertexSpan;
        var m = shape.Placement.DrawMatrix;
        var start = list.PointCount;
        // The indices are resolved here, so a vertex shared by triangles is repeated: a square of
        // 4 vertices and 6 indices adds 6 points.
        foreach (var t in tris)
            list.AddPoint(ToRaster(Vector3.Transform(verts[t], m)));
        ref var item = ref list.Add();
        item.Kind = DrawKind.Triangles;
        item.SortOrder = shape.SortOrder;
        item.Color = shape.Color;
        item.PointStart = start;
        item.PointCount = tris.Length;
    }

    /// <summary>
    /// Draws an object's own graphics and then its children, so children lie over their parent and
    /// later siblings over earlier ones. The clip is passed by value, so what one branch narrows
    /// does not reach its siblings.
    /// </summary>
    private void AddUiTree(DrawList list, SceneObject o, int order, bool isRoot, bool hasClip, RectF clip)
    {
        if (!o.ActiveSelf)
            return;
        // An object that starts its own group is left out with its whole subtree. The root is
        // exempt, or a layer's walk would stop at its own first object.
        if (!isRoot && UiLayer.StartsOwnGroup(o))
            return;
        var rect = o.Rect;
        // An object without a rect draws nothing itself, but its children are still visited with
        // the inherited clip.
        if (rect != null)
        {
            // One pass finds the graphics and the first shine and clip, which draw after every graphic.
            ShineEffect? shine = null;
            UiClip? ownClip = null;
            var comps = o.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                switch (comps[i])
                {
                    case UiGraphic { Enabled: true } g:
                        AddGraphic(list, g, rect, order, hasClip, clip);
                        break;
                    case ShineEffect s:
                        // Enabled is tested only after the loop, so a disabled first shine hides a
                        // second one; the same holds for clips.
                        shine ??= s;
                        break;
                    case UiClip c:
                        ownClip ??= c;
                        break;
                }
            }
            if (shine is { Enabled: true, IsPlaying: true })
                AddShine(list, shine, rect, order, hasClip, clip);
            // The object's own clip takes effect after its graphics and shine are added, so it
            // limits only the children. Intersecting with the inherited clip means nesting can
            // only narrow the visible area.
            if (ownClip is { Enabled: true })
            {
                var own = RasterBounds(rect);
                clip = hasClip ? clip.Intersect(own) : own;
                hasClip = true;
            }
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
            AddUiTree(list, children[i], order, isRoot: false, hasClip, clip);
    }

    private void AddGraphic(DrawList list, UiGraphic g, UiRect rect, int order, bool hasClip, RectF clip)
    {
        var r = rect.LocalRect;
        var m = rect.Placement.DrawMatrix;
        var color = g.Color * g.DrawTint;
        if (g is UiImage img)
        {
            // Only filled images use FillAmount; at zero or below nothing is added.
            var fill = img.Kind == ImageKind.Filled ? img.FillAmount : 1f;
            if (fill <= 0f)
                return;
            if (img.PreserveAspect && img.Sprite is { } sp && sp.PixelRect.Width > 0f && sp.PixelRect.Height > 0f && r.Width > 0f && r.Height > 0f)
            {
                // Fits the sprite's proportions into the box, centred. A 200 by 100 sprite has
                // aspect 2: in a 100 by 100 box it becomes 100 by 50; in a 100 by 20 box the
                // height 50 is too much, so it becomes 40 by 20.
                var aspect = sp.PixelRect.Width / sp.PixelRect.Height;
                var w = r.Width;
                var h = w / aspect;
                if (h > r.Height)
                {
                    h = r.Height;
                    w = h * aspect;
                }
                r = new RectF(r.CenterX - w * 0.5f, r.CenterY - h * 0.5f, w, h);
            }
            // Fill is applied after the aspect fit and keeps the left edge: a fitted width of 40
            // at fill 0.25 leaves 10. TextureSource cuts the same share, so the picture is
            // cropped, not squeezed.
            r = new RectF(r.X, r.Y, r.Width * fill, r.Height);
            ref var item = ref list.Add();
            item.Kind = DrawKind.Quad;
            item.SortOrder = order;
            item.Texture = img.Sprite?.Texture;
            if (img.Sprite != null)
                item.Source = TextureSource(img.Sprite, fill);
            if (img.Kind == ImageKind.Sliced && img.Sprite?.Border is { } border)
            {
                item.Border = border;
                // The length of the matrix's x row is the horizontal scale, which takes local
                // units to world units and then to pixels.
                item.BorderScale = new Vector2(m.M11, m.M12).Length() * PixelsPerWorld;
            }
            item.Color = color;
            SetCorners(ref item, r, m);
            item.HasClip = hasClip;
            item.Clip = clip;
        }
        else if (g is UiText text)
        {
            if (string.IsNullOrEmpty(text.Text))
                return;
            ref var item = ref list.Add();
            item.Kind = DrawKind.Text;
            item.SortOrder = order;
            item.Text = text.Text;
            item.Font = text.Font;
            item.Align = text.Align;
            item.Wrap = text.Wrap;
            item.Color = color;
            // Glyph size is a height, so it follows the scale of the y axis. Size 20 at scale 0.01
            // with 108 pixels per world unit gives 21.6 pixels.
            var axis = new Vector2(m.M21, m.M22).Length();
            item.FontSize = text.Size * axis * PixelsPerWorld;
            item.MinFontSize = text.MinSize * axis * PixelsPerWorld;
            SetCorners(ref item, r, m);
            item.HasClip = hasClip;
            item.Clip = clip;
        }
    }

    private void AddShine(DrawList list, ShineEffect shine, UiRect rect, int order, bool hasClip, RectF clip)
    {
        var r = rect.LocalRect;
        var m = rect.Placement.DrawMatrix;
        // The shine is a band through the rect's centre. For a 300 by 400 rect with Width 0.1,
        // half is 20 and reach, the diagonal, is 500: a band 40 thick and 1000 long, enough to
        // cross the rect at any rotation.
        var half = MathF.Max(r.Width, r.Height) * shine.Width * 0.5f;
        var reach = MathF.Sqrt(r.Width * r.Width + r.Height * r.Height);
        var (sin, cos) = MathF.SinCos(shine.Rotation * MathF.PI / 180f);
        var along = new Vector2(cos, sin) * reach;
        var across = new Vector2(-sin, cos) * half;
        var c = new Vector2(r.CenterX, r.CenterY);
        ref var item = ref list.Add();
        item.Kind = DrawKind.Quad;
        item.SortOrder = order;
        item.Color = shine.Color;
        item.P0 = ToRaster(Vector3.Transform(new Vector3(c - along + across, 0f), m));
        item.P1 = ToRaster(Vector3.Transform(new Vector3(c + along + across, 0f), m));
        item.P2 = ToRaster(Vector3.Transform(new Vector3(c + along - across, 0f), m));
        item.P3 = ToRaster(Vector3.Transform(new Vector3(c - along - across, 0f), m));
        var own = RasterBounds(rect);
        item.HasClip = true;
        // The band runs past the rect, so it is clipped to the rect's bounds even when no clip was
        // inherited.
        item.Clip = hasClip ? clip.Intersect(own) : own;
    }

    private void SetCorners(ref DrawItem item, RectF r, in Matrix4x4 m)
    {
        // Local y points up, so YMax is the top edge; the corners follow the order DrawItem
        // expects.
        item.P0 = ToRaster(Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m));
        item.P1 = ToRaster(Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m));
        item.P2 = ToRaster(Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m));
        item.P3 = ToRaster(Vector3.Transform(new Vector3(r.X, r.Y, 0f), m));
    }

    /// <summary>
    /// Gives the upright box around the four projected corners, so for a turned rect the clip is
    /// larger than the rect itself.
    /// </summary>
    private RectF RasterBounds(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = ToRaster(c);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private void AddCursor(DrawList list, Scene scene)
    {
        var tex = scene.Cursor.Texture;
        if (tex == null)
            return;
        var pointer = scene.Input.PointerPosition;
        // Flips the pointer's y and moves the picture so that its hot spot lies on the pointer:
        // pointer (100, 1000), screen height 1080 and hot spot (4, 4) put the top left at (96,
        // 76).
        var tl = new Vector2(pointer.X, _ScreenH - pointer.Y) - scene.Cursor.HotSpot;
        var src = scene.Cursor.Source;
        ref var item = ref list.Add();
        item.Kind = DrawKind.Quad;
        item.SortOrder = int.MaxValue;
        item.Texture = tex;
        item.Source = src;
        item.Color = Rgba.White;
        item.P0 = tl;
        // The size comes straight from the source region, so the cursor is drawn at one texture
        // pixel per window pixel, whatever the camera's zoom.
        item.P1 = tl + new Vector2(src.Width, 0f);
        item.P2 = tl + new Vector2(src.Width, src.Height);
        item.P3 = tl + new Vector2(0f, src.Height);
    }

    private readonly record struct Entry(int Order, int Group, float Z, int Creation, SceneComponent Item);

    private static int CompareEntries(Entry a, Entry b)
    {
        var c = a.Order.CompareTo(b.Order);
        if (c != 0)
            return c;
        c = a.Group.CompareTo(b.Group);
        if (c != 0)
            return c;
        // Far to near: the camera looks along +z, so a larger z is farther away.
        c = b.Z.CompareTo(a.Z);
        // List.Sort is not stable, so the creation index settles ties; without it, equal entries
        // could change places between frames.
        return c != 0 ? c : a.Creation.CompareTo(b.Creation);
    }
}
