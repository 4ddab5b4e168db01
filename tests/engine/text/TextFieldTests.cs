/*
 * Checks typing, composing, focus and scrolling in a text field. Field builds one around the
 * shared label and sends its events to the diary; a test then strikes keys or types through
 * Host.Stage.Input and steps a frame to have them taken up. The field's Text is what counts, while
 * the label shows what is on view, including a composition not yet settled.
 */
using System.Numerics;

namespace Velmora.Engine.Tests;

public sealed class TextFieldTests : StageTest
{
    /// <summary>
    /// Field hands this one label to the field it builds, so a test can call Field only once.
    /// </summary>
    readonly Label label = new(new(50));

    /// <summary>Each step is a key's name or a text to type.</summary>
    [Theory]
    [InlineData("abc Left Left X", "aXbc")]
    [InlineData("abc Home Delete End Backspace", "b")]
    [InlineData("Backspace Delete Left Right a", "a")]
    [InlineData("abcde fgh Home i", "abcdef")]
    [InlineData("abcde😀", "abcde")]
    [InlineData("a😀e\u0301 Backspace Left Delete", "a")]
    [InlineData("a\nb\tc", "abc")]
    public void Editing_goes_by_whole_characters_and_stops_at_the_limit(string steps, string text)
    {
        var field = Field(maxLength: 6);
        field.Focus();
        foreach (string step in steps.Split(' '))
        {
            // A step spelled exactly like a key, or made of digits alone, is struck and not typed.
            if (Enum.TryParse(step, out Key key))
                Host.Stage.Input.Strike(key);
            else
                Host.Stage.Input.Type(step);
            Host.Step();
        }

        Assert.Equal((text, text), (field.Text, label.Text));
    }

    [Fact]
    public void A_composition_shows_but_counts_only_once_it_is_settled()
    {
        var field = Field();
        field.Focus();
        Host.Stage.Input.Compose("にほ");
        // During a composition Enter must not submit, hence the empty diary.
        Host.Stage.Input.Strike(Key.Enter);
        Host.Step();
        Assert.Equal(("", "にほ", ""), (field.Text, label.Text, Told()));

        Host.Stage.Input.Type("日本");
        Host.Stage.Input.Strike(Key.Enter);
        Host.Step(2);
        Assert.Equal(("日本", "changed:日本 done:日本"), (label.Text, Told()));
        Assert.False(Host.IsTakingText);
    }

    [Fact]
    public void The_keyboard_follows_the_press_and_is_given_back_when_the_field_goes()
    {
        var first = Field();
        TextField second = new(new(new(50))) { Text = "0000" };
        OnCanvas(new Node().Sized(400, 100).At(0, 500).With(second));

        ClickAt(0, 0);
        ClickAt(0, 500);
        Host.Stage.Input.Type("x");
        Host.Step();
        // The click in the middle of "0000" also set the caret between the second and third digit.
        Assert.Equal(("", "00x00", true), (first.Text, second.Text, Host.IsTakingText));

        ClickAt(600, 0);
        Assert.False(Host.IsTakingText);

        first.Focus();
        first.Node.Active = false;
        // No frame runs in between: switching the node off gives the keyboard back at once.
        Assert.False(Host.IsTakingText);
    }

    [Fact]
    public void A_long_text_slides_so_that_the_caret_stays_in_view()
    {
        var field = Field();
        field.Text = new('0', 40);
        field.Focus();
        Host.Step(2);
        // Forty digits are far wider than the field's 400, so the end shows only if the label has
        // slid left.
        Assert.Equal(field.Node.DisplayRect.Max.X, label.Node.DisplayRect.Max.X, 6f);

        Host.Stage.Input.Strike(Key.Home);
        Host.Step();
        Assert.Equal(field.Node.DisplayRect.Min.X, label.Node.DisplayRect.Min.X, 6f);
    }

    TextField Field(int maxLength = 100)
    {
        TextField field = new(label) { MaxLength = maxLength };
        field.Changed += text => Diary.Add($"changed:{text}");
        field.Submitted += text => Diary.Add($"done:{text}");
        OnCanvas(new Node().Sized(400, 100).With(field));
        Host.Step();
        return field;
    }

    void ClickAt(float x, float y)
    {
        Host.Stage.Input.Press(Display.Size / 2 + new Vector2(x, y));
        Host.Stage.Input.Release(Display.Size / 2 + new Vector2(x, y));
        // Press and release given together are seen in two successive frames, so one step would
        // leave the click unfinished.
        Host.Step(2);
    }
}
