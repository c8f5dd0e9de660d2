using System.Numerics;

namespace Platform.UI;

/// <summary>What a child rect needs of its parent: the parent's rect (local, reference pixels), its matrix to the screen and a change stamp.</summary>
internal readonly record struct LayoutParent(Vector2 Size, Vector2 Min, Matrix3x2 ToScreen, int Stamp);
