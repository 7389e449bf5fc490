/*
 * Puts a modal choice before the editor when its session reports a wish to close. Build makes the
 * popup and its buttons, and wires each to a handler. From then on OnUpdate polls the session's
 * CloseAsked flag each frame and shows the popup. Every way out goes through Close, which hides it
 * and lowers the flag; two of the buttons then quit the host.
 */
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.looks;

namespace Hollowgate.Game.editor;

/// <summary>Asked when the window is closed with changes unsaved: save them and close, close without them, or go
/// on editing.</summary>
public sealed class EditorCloseQuestion : Behaviour
{
    public const string Title = "Unsaved changes";

    public EditorController Controller { get; set; } = null!;

    public PopupFrameWidget Frame { get; private set; } = null!;

    /// <summary>
    /// Null until Build assigns it, after the component is already on its object; OnUpdate must not
    /// rely on it.
    /// </summary>
    public UiButton SaveAndClose { get; private set; } = null!;

    public UiButton Discard { get; private set; } = null!;

    public UiButton KeepEditing { get; private set; } = null!;

    public bool IsOpen => Frame.IsShown;

    /// <summary>
    /// The controller needs its Session before this call, since the message reads the file name
    /// once, here, and does not follow later changes.
    /// </summary>
    public static EditorCloseQuestion Build(World world, SceneObject canvas, EditorController controller)
    {
        var frame = PopupFrameWidget.Create(world, canvas, "CloseQuestion", Title, minWidth: 460f);
        // On an object of its own: the frame's objects sleep while it is hidden, and this must watch for the question.
        var question = world.Create("CloseAsk", canvas).Add(new EditorCloseQuestion { Controller = controller, Frame = frame });
        world.Create("Text", frame.Content).Add(new UiText { Style = HollowgateTheme.BodyDark, Text = $"{controller.Session.FileName} has changes that are not saved.", Size = new Vector2(400f, 60f), Wrap = true, FitContent = true });
        var row = world.Create("Buttons", frame.Content);
        row.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 8f });
        question.SaveAndClose = world.Create("Save", row).Add(new UiButton { Style = UiTheme.Primary, Label = "Save and close", FitContent = true });
        question.Discard = world.Create("Discard", row).Add(new UiButton { Style = HollowgateTheme.Danger, Label = "Close without saving", FitContent = true });
        question.KeepEditing = world.Create("Keep", row).Add(new UiButton { Style = UiTheme.Secondary, Label = "Keep editing", FitContent = true });
        question.SaveAndClose.Clicked += _ =>
        {
            controller.Save();
            question.Close();
            question.Host.Quit();
        };
        question.Discard.Clicked += _ =>
        {
            question.Close();
            question.Host.Quit();
        };
        question.KeepEditing.Clicked += _ => question.Close();
        frame.CloseButton.Clicked += _ => question.Close();
        return question;
    }

    public void Open() => Frame.Show();

    public void Close()
    {
        Frame.Hide();
        // Without this reset the next OnUpdate would find the flag still up and the popup hidden,
        // and open it again.
        Controller.Session.CloseAsked = false;
    }

    protected override void OnUpdate()
    {
        if (Controller.Session.CloseAsked && !IsOpen)
        {
            // Escape is tested only in the other branch, so a press in the frame that opens the
            // question does not dismiss it.
            Open();
        }
        else if (IsOpen && Host.Input.IsKeyPressed(Engine.Platform.Key.Escape))
        {
            Close();
        }
    }
}
