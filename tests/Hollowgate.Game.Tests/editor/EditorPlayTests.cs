/*
 * Plays a level out of the editor and checks what comes back: the edits and the undo steps stay,
 * while the level file and the player's record do not change. Each test edits a level in its own
 * harness, starts it with F5 through PlayUntilLoaded, then ends it by Escape, by a victory or
 * defeat, or by loading another scene. All of these ways out must lead to the editor scene. A
 * level with errors must not start at all.
 */
using System.Numerics;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.core;
using Hollowgate.Game.data;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.editor;
using Hollowgate.Game.screens;
using Hollowgate.Game.simulation;

namespace Hollowgate.Game.Tests.editor;

/// <summary>F5 plays the level as it stands in the editor, not as its file says, and Escape comes back to it.</summary>
public sealed class EditorPlayTests
{
    /// <summary>
    /// Waits up to 120 frames for TheLevel.Instance, because the scene does not open within the key
    /// press. Callers can use the instance without a null check afterwards.
    /// </summary>
    private static void PlayUntilLoaded(EditorHarness editor)
    {
        editor.Keys(Key.F5);
        Assert.True(editor.Host.RunUntil(() => TheLevel.Instance is not null, 120), "the level did not open");
    }

    [Fact]
    public void F5PlaysTheEditedLevelAndEscapeComesBackWithTheEdits()
    {
        using var editor = EditorHarness.Edit(1);
        var file = File.ReadAllText(editor.LevelPath(1));
        editor.Click(editor.Scene.Panel.Hearts.More);
        // Moves the spot by only 0.05, which keeps the level free of faults; with a fault F5 would
        // not play it.
        editor.Drag(new Vector2(4.0f, 0.75f), new Vector2(3.95f, 0.75f));
        var edited = editor.Level;
        Assert.Empty(editor.Session.Faults);

        PlayUntilLoaded(editor);

        Assert.Equal(GameplayScene.SceneName, editor.Host.Scenes.Current);
        Assert.Equal(21, TheLevel.Instance!.iOriginalHeart);
        var spots = editor.Host.World.FindComponent<ObjPos>()!.Owner.Children.Select(c => c.Transform.Position2D).ToList();
        Assert.Contains(new Vector2(3.95f, 0.75f), spots);
        Assert.Equal(file, File.ReadAllText(editor.LevelPath(1)));

        editor.Keys(Key.Escape);
        editor.Host.RunFrames(3);

        Assert.Equal(EditorScene.SceneName, editor.Host.Scenes.Current);
        // The same object, not just an equal one: the editor kept its record and did not read the
        // file again.
        Assert.Same(edited, editor.Level);
        Assert.True(editor.Session.Document.HasUnsavedChanges);
        // One undo for the dragged spot and one for the hearts lead back to the text of the file.
        editor.Keys(Key.Control, Key.Z);
        editor.Keys(Key.Control, Key.Z);
        Assert.Equal(file, LevelFileWriter.Write(editor.Level));
    }

    [Theory]
    [InlineData(TheGameStatusManager.GAME_STATUS.Victory)]
    [InlineData(TheGameStatusManager.GAME_STATUS.Gameover)]
    public void TheEndOfALevelPlayedInTheEditorStoresNothingAndTheEditorComesBack(TheGameStatusManager.GAME_STATUS end)
    {
        using var editor = EditorHarness.Edit(3);
        var player = TheDataManager.Required.THE_PLAYER_DATA;
        var playersLevel = player.iCurrentLevel;
        PlayUntilLoaded(editor);
        // iCurrentLevel counts from 0, so level 3 is 2.
        Assert.Equal(2, player.iCurrentLevel);
        // The record as the level's start left it (its first tower given), with the player's own level.
        player.iCurrentLevel = playersLevel;
        var before = PlayerDataXml.Write(player);
        // Put back after the snapshot so that the level runs on as level 3; the last check then
        // needs the editor to restore the player's own level.
        player.iCurrentLevel = 2;

        LevelEnd.Instance!.LevelEnded(end);

        Assert.Null(LevelEnd.Instance.Result);
        // Allows the delay before the return plus one second, counted at 60 frames a second.
        Assert.True(editor.Host.RunUntil(() => editor.Host.Scenes.Current == EditorScene.SceneName, (int)(60 * (EditorSession.BackAfterEnd + 1f))));
        Assert.Equal(before, PlayerDataXml.Write(player));
    }

    [Fact]
    public void LeavingTheLevelForAnotherScreenComesBackToTheEditor()
    {
        using var editor = EditorHarness.Edit(1);
        PlayUntilLoaded(editor);

        // Loading the menu stands for any way out that does not go through the editor; the trial
        // must also be switched off.
        editor.Host.Scenes.Load(MenuScene.SceneName);
        editor.Host.RunFrames(3);

        Assert.Equal(EditorScene.SceneName, editor.Host.Scenes.Current);
        Assert.False(LevelOnTrial.IsOn(editor.Host.World));
    }

    [Fact]
    public void TheBotOfTheEditCommandPlaysTheLevel()
    {
        using var editor = EditorHarness.Edit(1, bot: BuilderBot.Name);

        PlayUntilLoaded(editor);
        editor.Host.RunFrames(2);

        Assert.NotNull(editor.Host.World.FindComponent<BuilderBot>());
    }

    [Fact]
    public void ALevelWithErrorsIsNotPlayed()
    {
        using var editor = EditorHarness.Edit(1);
        // Drops a build spot on the road, which gives exactly one error.
        editor.Drag(new Vector2(-6.25f, -1.25f), new Vector2(-4.5f, -0.5f));

        editor.Keys(Key.F5);
        // Half a second of frames, so that a scene change started by F5 would show.
        editor.Host.RunFrames(30);

        Assert.Equal(EditorScene.SceneName, editor.Host.Scenes.Current);
        Assert.Equal("The level has 1 error: mend it to play it.", editor.Session.Status);
    }
}
