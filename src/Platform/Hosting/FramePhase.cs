namespace Platform.Hosting;

/// <summary>The moments in a frame where engine systems (input, physics, animation, drawing) run.</summary>
public enum FramePhase
{
    /// <summary>First: read devices into the input state.</summary>
    Input,
    /// <summary>Inside each physics step, after the components' physics-step calls.</summary>
    PhysicsStep,
    /// <summary>After sequences: animation clips, animators and tweens.</summary>
    Animation,
    /// <summary>After the after-frame calls: draw the frame.</summary>
    Render,
    /// <summary>Last, after deferred destroys.</summary>
    EndOfFrame,
}

/// <summary>An engine system run once at its phase of every frame (or every physics step).</summary>
public interface IFrameSystem
{
    void Run(FramePhase phase);
}
