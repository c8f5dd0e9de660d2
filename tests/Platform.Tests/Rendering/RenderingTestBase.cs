/*
 * Resets the static engine state and screen size both before and after each test. xUnit creates a
 * new instance for every test and disposes it afterwards, so the constructor and Dispose bracket
 * each one.
 */
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Input;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

/// <summary>A fresh engine with a 1920 x 1080 screen and helpers to place a camera.</summary>
public abstract class RenderingTestBase : IDisposable
{
    protected RenderingTestBase()
    {
        Engine.Reset();
        Screen.Width = 1920;
        Screen.Height = 1080;
    }

    protected static Camera MakeCamera(Vector3 position, Vector3 lookAt, float fov = 60f, string tag = "Untagged")
    {
        var obj = new SceneObject("Camera") { Tag = tag };
        obj.Transform.Position = position;
        // LookAt works from the current position, so the position must be set first.
        obj.Transform.LookAt(lookAt);
        var cam = obj.AddComponent<Camera>();
        cam.FieldOfView = fov;
        cam.Near = 0.3f;
        cam.Far = 1000f;
        return cam;
    }

    public void Dispose()
    {
        Engine.Reset();
        Screen.Width = 1920;
        Screen.Height = 1080;
    }
}
