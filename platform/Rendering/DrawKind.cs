namespace Platform.Rendering;

public enum DrawKind
{
    /// <summary>A textured quad, or a plain-coloured one when the item has no texture.</summary>
    Quad,

    /// <summary>A string laid out in the box P0..P3.</summary>
    Text,

    /// <summary>A polyline through the list's points.</summary>
    Lines,

    /// <summary>Filled triangles, three of the list's points each.</summary>
    Triangles,
}
