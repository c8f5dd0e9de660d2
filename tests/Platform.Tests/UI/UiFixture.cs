using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Tests.Core;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>A fresh engine with a 1920 x 1080 window and helpers to build widgets and press the mouse.</summary>
public abstract class UiFixture : EngineFixture
{
    protected UiFixture()
    {
        Screen.Width = 1920;
        Screen.Height = 1080;
    }

    protected static Canvas MakeCanvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A rect anchored at its parent's centre, at a position (y up) with a size, in reference pixels.</summary>
    protected static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rt = new SceneObject(name, parent).AddComponent<RectTransform>();
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    protected static Button MakeButton(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rt = Rect(name, parent, position, size);
        rt.Object.AddComponent<Image>();
        return rt.Object.AddComponent<Button>();
    }

    /// <summary>Window pixels of a canvas point given from the centre with y up (1920 x 1080 window, scale 1).</summary>
    protected static Vector2 Screen1080(float x, float y) => new(960 + x, 540 - y);

    protected static void MoveMouse(Vector2 screen)
    {
        Input.Input.Next.MousePosition = screen;
        Frames(1);
    }

    /// <summary>Press and release at a window position, one frame each.</summary>
    protected static void ClickAt(Vector2 screen)
    {
        Input.Input.Next.MousePosition = screen;
        Input.Input.Next.Mouse[(int)MouseButton.Left] = true;
        Frames(1);
        Input.Input.Next.Mouse[(int)MouseButton.Left] = false;
        Frames(1);
    }

    protected static void PressKey(Key key)
    {
        Input.Input.Next.Keys[(int)key] = true;
        Frames(1);
        Input.Input.Next.Keys[(int)key] = false;
        Frames(1);
    }
}
