/*
 * Checks that EmojiEffect lays sprite nodes over quad tags in a label and keeps them in step with
 * its text and font size.
 */
namespace Zestra.Tests.UI;

public sealed class EmojiEffectTests
{
    [Fact]
    public void Sprites_follow_their_tags_and_the_font_size_and_are_used_again()
    {
        using var host = new HeadlessHost();
        const string tag = "<color=\"#00000000\"><quad name=cool size=9 offsetx=3 offsety=-1.5 /></color>";
        var label = new Text { Value = tag, FontSize = 20 };
        Stage.Add(new Node().Sized(400, 100).With(label).With(new EmojiEffect { spriteTable = SpriteTable.Of("emoji") }));
        host.Step(2);
        var emoji = host.Find("Emoji_cool");
        Assert.Equal((new Vector2(3, -1.5f), new Vector2(20)), (emoji.AnchoredPosition, emoji.Size));

        label.FontSize = 40;
        host.Step(2);
        // The same node is read again after the change, so it must have been kept. Doubling the
        // font size doubles offset and size, and the size=9 in the tag has no influence.
        Assert.Equal((new Vector2(6, -3), new Vector2(40)), (emoji.AnchoredPosition, emoji.Size));

        label.Value = EmojiEffect.Tag("nothing") + EmojiEffect.Tag("wow");
        host.Step(2);
        Assert.Equal((false, 20), (emoji.IsActive, host.Find("Emoji_wow").AnchoredPosition.X));
        // The unknown sprite is reported once and does not prevent wow from being shown.
        Assert.Equal("Invalid sprite name nothing", Assert.Single(host.Errors).Message);
    }
}
