/*
 * Assembles the editor's scene around a session that must already be running. Build takes the
 * session from the world and gives it to the field and the controller; the overlay, panel, strip
 * and close question then reach it through that controller. The session lives outside the scene,
 * so each load builds fresh objects over the same document.
 */
using Hollowgate.Engine;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.core;

namespace Hollowgate.Game.editor;

/// <summary>
/// The scene "Editor": the level of the running <see cref="EditorSession"/> drawn as in play on the left, the
/// panel of its records on the right, the tools, the status and the check's messages under the field.
/// </summary>
public sealed class EditorScene : Scene
{
    public const string SceneName = "Editor";

    public EditorController Controller { get; private set; } = null!;

    public EditorField Field { get; private set; } = null!;

    public EditorPanel Panel { get; private set; } = null!;

    public EditorStrip Strip { get; private set; } = null!;

    public EditorCloseQuestion CloseQuestion { get; private set; } = null!;

    public static void Register(GameHost host)
    {
        // Makes repeated calls harmless: the scene is registered only if its name is not yet
        // known.
        if (!host.Scenes.Has(SceneName))
        {
            host.Scenes.Register<EditorScene>(SceneName);
        }
    }

    protected override void Build()
    {
        var world = Host.World;
        // Without a session there is nothing to show, so the build stops here before any object is
        // created.
        var session = EditorSession.In(world) ?? throw new InvalidOperationException("the editor opens on a session: EditorEntry.Open starts one");
        var cameraObject = world.Create("Main Camera");
        cameraObject.Transform.LocalPosition = new System.Numerics.Vector3(EditorView.CameraCentre, -10f);
        var camera = cameraObject.Add(EditorView.NewCamera());
        PopupRequests.Required.SetCameraForPopupCanvas(camera);

        var fieldObject = world.Create("Field");
        Field = fieldObject.Add(new EditorField { Session = session });
        Controller = fieldObject.Add(new EditorController { Session = session, Camera = camera });
        fieldObject.Add(new EditorOverlay { Controller = Controller, SortingOrder = 200 });

        var canvas = world.Create("EditorCanvas");
        canvas.Add(new UiCanvas());
        Panel = EditorPanel.Build(world, canvas, Controller);
        // The panel has to be built first, since the strip puts its tools and buttons into
        // Panel.Top.
        Strip = EditorStrip.Build(world, canvas, Panel.Top, Controller);
        CloseQuestion = EditorCloseQuestion.Build(world, canvas, Controller);
        // A function rather than a value, so each call sees the present state: true while the name
        // is being typed or the close question is open.
        Controller.KeyboardTaken = () => Panel.Name.IsEditing || CloseQuestion.IsOpen;
    }

    protected override void Enter()
    {
        Host.TargetFrameRate = 60;
        Host.Log.Info($"EDITOR: {EditorSession.In(Host.World)?.FileName}");
    }
}
