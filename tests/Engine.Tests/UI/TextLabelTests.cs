/*
 * Checks that a label's characters and string agree whichever was written last, and that cloned
 * labels do not share characters.
 */
namespace Engine.Tests.UI;

public class TextLabelTests
{
    [Fact]
    public void Text_written_as_characters_reads_back_either_way_until_a_string_replaces_it()
    {
        var label = new TextLabel();
        label.SetText("12.5k");
        // A shorter text after a longer one must not show the old tail, as "32.5k" would.
        label.SetText("3");
        Assert.Equal("3", label.Chars.ToString());
        Assert.Equal("3", label.Text);
        label.Text = "LEVEL 2";
        Assert.Equal("LEVEL 2", label.Chars.ToString());
        label.SetText("");
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void A_copy_writes_into_its_own_buffer()
    {
        Runtime.Reset();
        var template = SceneObject.Template("Label");
        var original = template.Add(new TextLabel());
        original.SetText("100");
        var copy = Runtime.Current.Instantiate(template).GetComponent<TextLabel>()!;
        copy.SetText("200");
        // The original is read after the copy was written, which would expose a shared buffer.
        Assert.Equal("100", original.Chars.ToString());
        Assert.Equal("200", copy.Chars.ToString());
    }
}
