using System.Numerics;
using Platform.Input;

namespace Platform.Ui;

/// <summary>What a pointer event carries: which button and where (screen pixels, origin bottom left).</summary>
public readonly record struct PointerData(PointerButton Button, Vector2 Position);
