/*
 * Checks typing into a text field, its character limit and the moment an edit ends. AddField
 * builds a field with its label and records value changes in `_changes` and ended edits in
 * `_events`. Keys are queued through Keyboard and take effect at the next Step, and they reach a
 * field after it has been tapped. A text set from code is handled at once, without a frame.
 */
namespace Vorn.Engine.Tests;

public sealed class TextFieldTests : UiTest
{
    private readonly List<string> _changes = [];
    private readonly List<string> _events = [];

    [Fact]
    public void A_pressed_field_takes_any_script_up_to_its_limit_without_control_characters()
    {
        var field = AddField(limit: 5);
        // No field has been pressed yet, so these letters are dropped and must not turn up later.
        Keyboard.Type("ignored");
        Step();
        Assert.Equal("", field.Text);

        Tap(field);
        Assert.True(TextField.IsTyping);
        // The bell, the direction override and the tab are removed and do not count. The thumb
        // with its skin tone counts as one character, so a and b fill the limit of five and "cd"
        // is cut off.
        Keyboard.Type("Ж\u0007é👍🏽");
        Keyboard.Type("\u202Eab\tcd");
        Step();

        Assert.Equal("Жé👍🏽ab", field.Text);
        Assert.Equal(["Жé👍🏽", "Жé👍🏽ab"], _changes);
        // Three presses remove b, a and then the whole thumb, not just half of it.
        Keyboard.Press(TextKey.Backspace);
        Keyboard.Press(TextKey.Backspace);
        Keyboard.Press(TextKey.Backspace);
        Step();
        Assert.Equal("Жé", field.Label.Text);
    }

    [Fact]
    public void A_set_from_code_is_limited_and_heard_and_tags_show_as_typed()
    {
        var field = AddField(limit: 16);
        field.Text = "<size=200>abcdefghijklmnop";

        // The tag counts like any other text: its 10 characters and 6 letters make up the 16.
        Assert.Equal("<size=200>abcdef", field.Text);
        Assert.Equal(["<size=200>abcdef"], _changes);
        Assert.False(field.Label.RichText);
        Assert.Equal(field.Text, field.Label.PlainText);
    }

    [Fact]
    public void The_edit_ends_before_the_button_that_took_the_press_is_clicked()
    {
        var field = AddField().At(0, 300);
        var button = Root.Child("Save", new Button()).At(0, -300);
        button.Clicked += () => _events.Add("clicked");
        Tap(field);
        Keyboard.Type("Vale");
        Step();

        // The edit ends on the press, and the click follows on the release, so a button's handler
        // can rely on the finished text.
        Tap(button);
        Assert.Equal(["ended Vale", "clicked"], _events);
        Assert.False(TextField.IsTyping);

        Tap(field);
        // Enter ends the edit too, and the event is raised even though the text has not changed
        // since the last one.
        Keyboard.Press(TextKey.Enter);
        Step();
        Assert.Equal(["ended Vale", "clicked", "ended Vale"], _events);
    }

    private TextField AddField(int limit = 0)
    {
        var node = Root.Child("Field").Size(600, 100);
        var label = node.Child("Text", new Label(new TextStyle(40))).Stretch();
        // A limit of 0, the default here, means no limit, as "Vale" is accepted in full.
        var field = node.Add(new TextField { Label = label, CharacterLimit = limit });
        field.ValueChanged += _changes.Add;
        field.EditEnded += text => _events.Add($"ended {text}");
        return field;
    }
}
