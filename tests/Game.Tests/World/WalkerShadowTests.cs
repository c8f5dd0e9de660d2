/*
 * Checks that a walking person built by the story, free-roam or cutscene code carries a blob
 * shadow of human size that falls on the surface underfoot. The theory passes a name to Build,
 * which picks the builder, then runs a few frames through the fixture's Seconds before reading the
 * person's BlobShadow. The fixture resets the engine around each case.
 */
using System.Numerics;
using Content.Freeplay;
using Content.Story;
using Content.Story.Cutscenes;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Tests.World;

public sealed class WalkerShadowTests : WorldFixture
{
    const float DeckTop = 5f;

    /// <summary>Each way the game builds a person on foot, standing at <paramref name="at"/> and shown.</summary>
    static SceneObject Build(string who, Vector3 at)
    {
        switch (who)
        {
            case "story walker":
                var story = StoryWalker.Build(at, 0f, out _).Object;
                story.SetActive(true);
                return story;
            case "free-roam walker":
                var walker = FreeRoamPlayers.Build(new SceneObject("Players").Transform).Walker;
                walker.Transform.Position = at;
                return walker;
            // Takes any name without a case of its own, which is how "cutscene friend" gets here;
            // a new kind of walker needs its own case above.
            default:
                var person = new CutsceneKit().Build(new SceneObject("Stage").Transform, "Orvel", Cast.Orvel, walks: true);
                person.Transform.Position = at;
                return person;
        }
    }

    [Theory]
    [InlineData("story walker")]
    [InlineData("free-roam walker")]
    [InlineData("cutscene friend")]
    public void A_person_on_foot_casts_a_person_sized_shadow_on_the_deck_under_them(string who)
    {
        // A deck over lower ground: the shadow must lie on the deck, not on the ground function below it.
        RenderSettings.GroundHeight = (x, z) => 0f;
        var deck = new SceneObject("Deck");
        // The box is 1 m thick and centred on its position, so a centre at 4.5 puts its upper face
        // at DeckTop, 5. The ground function stays at 0, so a shadow that ignored colliders would
        // miss by 5 m.
        deck.Transform.Position = new Vector3(0, DeckTop - 0.5f, 0);
        deck.AddComponent<BoxCollider>().Size = new Vector3(20, 1, 20);
        var person = Build(who, new Vector3(0, DeckTop, 0));
        Seconds(0.1f);

        var shadow = person.GetComponent<BlobShadow>();
        Assert.NotNull(shadow);
        Assert.True(shadow!.Length <= 0.7f && shadow.Width <= 0.7f && shadow.Length >= 0.3f, $"a {shadow.Length} x {shadow.Width} m shadow is not a person's");
        Assert.True(shadow.OpacityAt(0f) > 0.3f, "the shadow shows when the person stands on the ground");
        float y = shadow.GroundAt(0.3f, 0.3f, float.NaN);
        Assert.True(MathF.Abs(y - DeckTop) < 0.05f, $"the {who}'s shadow lies at {y:0.00}, not on the deck at {DeckTop}");
    }
}
