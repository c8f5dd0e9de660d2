using System.Numerics;

namespace Content.Scenes;

/// <summary>A place the props yard's camera circles: the point it looks at, how far out and how high it flies.</summary>
public readonly record struct YardStop(string Name, Vector3 Target, float Radius, float Height);
