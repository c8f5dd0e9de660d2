using Platform.Core;

namespace Platform.UI;

/// <summary>Clips everything below its object to the object's rect (its screen bounding box), for drawing and for the pointer.</summary>
public sealed class Mask : Component { }
