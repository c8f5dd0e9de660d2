using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Tests.Core;

namespace Platform.Tests.Physics;

public sealed class ShadowGroundProbeTests : EngineFixture
{
    static SceneObject Deck(float top)
    {
        var deck = new SceneObject("Deck");
        deck.Transform.Position = new Vector3(0, top - 0.25f, 0);
        deck.AddComponent<BoxCollider>().Size = new Vector3(20, 0.5f, 20);
        return deck;
    }

    [Fact]
    public void The_shadow_lies_on_the_deck_below_not_on_its_own_body()
    {
        Deck(5f);
        RenderSettings.GroundHeight = static (_, _) => 0f;
        var jeep = new SceneObject("Jeep");
        jeep.Transform.Position = new Vector3(1, 5.1f, 2);
        jeep.AddComponent<Rigidbody>().IsKinematic = true;
        // The body's box reaches below the probe's start: the ray must pass through it.
        jeep.AddComponent<BoxCollider>().Size = new Vector3(2, 1.2f, 4);
        var shadow = jeep.AddComponent<BlobShadow>();
        jeep.AddComponent<ShadowGroundProbe>();
        Frames(1);
        Assert.Equal(5f, shadow.GroundAt(1, 2, -99f), 2);
        // Off the deck's edge the ray finds nothing within reach and the scene's ground is used.
        Assert.Equal(0f, shadow.GroundAt(40, 2, -99f), 2);
    }

    [Fact]
    public void Copies_of_a_template_probe_under_themselves()
    {
        Deck(3f);
        var template = Template.Create("JeepTemplate");
        template.AddComponent<BlobShadow>();
        template.AddComponent<ShadowGroundProbe>();
        var copy = SceneObject.Instantiate(template, new Vector3(0, 3.2f, 0), Quaternion.Identity);
        Frames(1);
        var shadow = copy.GetComponent<BlobShadow>()!;
        Assert.NotNull(shadow.Ground);
        Assert.Equal(3f, shadow.GroundAt(0, 0, -99f), 2);
        // Lifted far above the deck, the copy's ray (from its own height) no longer reaches it.
        copy.Transform.Position = new Vector3(0, 60f, 0);
        Assert.Equal(60f + 0.3f - 30f, shadow.GroundAt(0, 0, -99f), 2);
    }
}
