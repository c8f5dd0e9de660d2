/*
 * Checks how story text appears: typeWriter types a dialogue line, TypeWriterEffectt reveals a
 * text letter by letter, and TranslateME gives a label the font picked by fontShow. Line builds
 * the dialogue objects for the tests that need them, and the tests then step the engine by fixed
 * times, because typing and font changes happen over several frames.
 */
using Content.Story;
using Game.Story;
using Platform.Core;
using Platform.Hosting;
using Platform.UI;

namespace Game.Tests.Story;

/// <summary>The dialogue line and the reveal effect, on a bare engine stepped at 60 frames a second.</summary>
public sealed class TextPresentationTests : BareEngine
{
    /// <summary>
    /// Builds the dialogue line on a stretched canvas and runs it for 0.05 s so its components can
    /// start. The Text returned sits on the same object as the writer.
    /// </summary>
    static (typeWriter writer, Text text) Line()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        var writer = DialogueLine.Build(canvas);
        Seconds(0.05f);
        return (writer, writer.Object.GetComponent<Text>()!);
    }

    [Fact]
    public void A_line_is_typed_after_the_speaker_label_and_the_portrait_starts_hidden()
    {
        var (writer, text) = Line();
        Assert.Same(writer, typeWriter.instance);
        Assert.False(writer.avatar!.Object.ActiveSelf);

        writer.Name = "Orvel: ";
        writer.Writeit("Hi");
        // Typing begins after a short wait: the text is still empty at 0.05 s, and the label and
        // line are complete by 0.35 s.
        Seconds(0.05f);
        Assert.Equal("", text.Value);
        Seconds(0.3f);
        Assert.Equal("Orvel: Hi", text.Value);
    }

    [Fact]
    public void Writing_twice_quickly_leaves_one_writer_and_only_the_second_line()
    {
        var (writer, text) = Line();
        writer.Writeit("first line that is long enough to still be typing");
        Seconds(0.2f);
        writer.Writeit("second");
        Seconds(0.02f);
        // Comes 0.02 s after "second", before that line has had time to finish. If an earlier
        // typeText survived, its letters would mix with "third" or a second component would be
        // found.
        writer.Writeit("third");
        Seconds(1f);
        Assert.Equal("third", text.Value);
        Assert.Single(writer.Object.GetComponents<typeText>());
    }

    [Fact]
    public void An_empty_line_shows_nothing_and_ends_at_once()
    {
        var (writer, text) = Line();
        text.Value = "old";
        writer.Writeit("");
        Seconds(0.3f);
        var typer = writer.Object.GetComponent<typeText>()!;
        // With no letters to type, the writer takes the empty string but does not touch the Text,
        // so "old" stays in it.
        Assert.Equal("", typer.str);
        Assert.Equal("old", text.Value);
    }

    [Fact]
    public void The_reveal_of_three_letters_shows_each_prefix_in_turn_and_ends_whole()
    {
        var obj = new SceneObject("Reveal");
        obj.AddComponent<RectTransform>();
        var text = obj.AddComponent<Text>();
        var reveal = obj.AddComponent<TypeWriterEffectt>();
        reveal.fullText = "abc";
        reveal.delay = 0.1f;

        var seen = new List<string>();
        // 40 frames are about 0.67 s, enough for three letters at 0.1 s each. Only changes are
        // recorded, so a skipped or repeated prefix would alter the list.
        for (int frame = 0; frame < 40; frame++)
        {
            Engine.RunFrame(1f / 60f);
            if (seen.Count == 0 || seen[^1] != text.Value) seen.Add(text.Value);
        }
        Assert.Equal(new[] { "", "a", "ab", "abc" }, seen);
        Assert.Equal("abc", reveal.currentText);
    }

    [Theory]
    [InlineData("", FontFace.Display)]
    [InlineData("English", FontFace.Bold)]
    [InlineData("Turkish", FontFace.Bold)]
    [InlineData("German", FontFace.Display)]
    public void A_following_text_takes_the_font_of_the_language_chosen_before_it_starts(string language, FontFace expected)
    {
        var (writer, _) = Line();
        writer.Object.GetComponent<fontShow>()!.fontAlici(language);

        var label = new SceneObject("Label");
        label.AddComponent<RectTransform>();
        var text = label.AddComponent<Text>();
        // Starts from a font that no row expects, so the result must come from TranslateME.
        text.Font = FontFace.Plain;
        label.AddComponent<TranslateME>();
        Seconds(0.7f);
        Assert.Equal(expected, text.Font);
        Assert.Equal(TextOverflow.Overflow, text.Overflow);

        // Switches to a language with the other font after the label has started; the label must
        // keep its first font, because it reads the choice only once.
        writer.Object.GetComponent<fontShow>()!.fontAlici(language == "" ? "English" : "");
        Seconds(0.7f);
        Assert.Equal(expected, text.Font);
    }
}
