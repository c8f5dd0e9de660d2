namespace Platform.Rendering;

/// <summary>What a camera paints before drawing the world.</summary>
public enum CameraClear
{
    /// <summary>The sky gradient of <see cref="RenderSettings"/>.</summary>
    Sky,
    /// <summary>The camera's <see cref="Camera.ClearColor"/>.</summary>
    SolidColor,
    /// <summary>Keeps the picture, clears depth only (overlay cameras).</summary>
    DepthOnly,
    /// <summary>Draws over everything as it is.</summary>
    Nothing,
}
