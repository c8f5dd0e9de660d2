/*
 * Covers how distance and direction shape what is heard of a spatial source. DistanceGain is
 * tested alone as a pure function, then through sources placed in a scene, where HeardVolume and
 * HeardPan are read after a frame has run. The hearing position comes from an AudioListener or,
 * when there is none, from the camera tagged MainCamera.
 */
using System.Numerics;
using Platform.Audio;
using Platform.Core;
using Platform.Tests.Core;

namespace Platform.Tests.Audio;

public sealed class SpatialSoundTests : EngineFixture
{
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.5f)]
    [InlineData(100f, 0f)]
    [InlineData(150f, 0f)]
    public void Volume_falls_off_with_distance(float distance, float expected)
    {
        // Gain is 1 up to the minimum distance, then falls as minimum / distance: 1 / 2 gives 0.5.
        // At the maximum it must be 0, although 1 / 100 would still leave 0.01, so the curve has
        // to close that gap.
        Assert.Equal(expected, AudioSource.DistanceGain(distance, 1f, 100f), 3);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(-5f, false)]
    public void A_source_to_the_right_of_the_listener_pans_right(float x, bool right)
    {
        new SceneObject("Camera").AddComponent<AudioListener>();
        var source = new SceneObject("Engine").AddComponent<AudioSource>();
        source.Transform.Position = new Vector3(x, 0, 0);
        source.Spatial = true;
        source.Clip = AudioClip.Silence("engine", 1f);
        source.Loop = true;
        source.Play();
        Frames(1);
        // The listener stands at the origin, unrotated, so +X is its right. At -5 the pan must not
        // be positive.
        Assert.Equal(right, source.HeardPan > 0);
        Assert.InRange(source.HeardVolume, 0.01f, 0.3f);
    }

    [Fact]
    public void Without_a_listener_the_main_camera_hears()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Platform.Rendering.Camera>();
        camera.Transform.Position = new Vector3(0, 0, 50);
        var source = new SceneObject("Engine").AddComponent<AudioSource>();
        source.Spatial = true;
        source.MinDistance = 5f;
        source.Clip = AudioClip.Silence("engine", 1f);
        source.Play();
        Frames(1);
        // The source stays at the origin, 50 units from the camera. It sets no maximum distance,
        // so the 100 passed here has to match the default of AudioSource.
        Assert.Equal(AudioSource.DistanceGain(50f, 5f, 100f), source.HeardVolume, 3);
        // Moving the camera onto the source brings it inside MinDistance, where the gain is 1. One
        // more frame is needed before HeardVolume follows.
        camera.Transform.Position = Vector3.Zero;
        Frames(1);
        Assert.Equal(1f, source.HeardVolume, 3);
    }
}
