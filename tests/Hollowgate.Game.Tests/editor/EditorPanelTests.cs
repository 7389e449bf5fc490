/*
 * Drives the level editor's side panel with clicks and keys, then reads the result from the level
 * record, the panel's own widgets and the undo state. Each test opens its own editor on level 1
 * and disposes it at the end, so no edit carries over to another test. The expected values rest on
 * that level's content, such as 50 coins per wave, two enemy kinds and the name "Mossy Crossing";
 * changing the level means changing them here.
 */
using Hollowgate.Engine.Platform;
using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.Tests.editor;

/// <summary>The side panel changes the level's records, each change one undo step, and shows an undone one.</summary>
public sealed class EditorPanelTests
{
    [Fact]
    public void SteppersChangeTheNumbersWithinTheirLimits()
    {
        using var editor = EditorHarness.Edit(1);
        var panel = editor.Scene.Panel;

        editor.Click(panel.Hearts.More);
        editor.Click(panel.Coins.Less);
        Assert.Equal((21, 45), (editor.Level.Hearts, editor.Level.CoinsPerWave));

        // The coins were the last edit, so one undo brings back 50 from 45. The text check shows
        // that the panel follows the undone record too.
        editor.Keys(Key.Control, Key.Z);
        Assert.Equal(50, editor.Level.CoinsPerWave);
        Assert.Equal("50", panel.Coins.Text.Text);

        // Goes straight to the limit through the controller instead of clicking up to it; at the
        // maximum the button itself must be off.
        editor.Controller.Edit(l => l with { Waves = LevelRules.MaxWaves });
        Assert.False(panel.Waves.More.Interactable);
    }

    [Fact]
    public void PicturesPickTheEnemiesTheBossAndTheMap()
    {
        using var editor = EditorHarness.Edit(1);
        var panel = editor.Scene.Panel;
        // Cells stand in the order of the vocabulary list, so an index in the list is also the
        // index of the cell.
        var bug = LevelVocabulary.Enemies.ToList().IndexOf("enemy_bug");
        var knife = LevelVocabulary.Enemies.ToList().IndexOf("enemy_bandit_with_knife");
        var bone = LevelVocabulary.Bosses.ToList().IndexOf("boss_bone");

        editor.Click(panel.Enemies.Cells[bug]);
        editor.Click(panel.Enemies.Cells[knife]);
        // Cell 0 means no boss, so each boss sits one cell after its index in the list.
        editor.Click(panel.Bosses.Cells[bone + 1]);
        editor.Click(panel.Maps.Cells[2]);

        // A click toggles: the bug was not in the level and is added, the knife bandit was and is
        // taken off.
        Assert.Equal(["enemy_bandit_with_woodden_sword", "enemy_bug"], editor.Level.Enemies);
        Assert.Equal("boss_bone", editor.Level.Boss);
        Assert.Equal("SnowLand", editor.Level.Map);
        Assert.True(panel.Enemies.IsChosen(bug));
        Assert.False(panel.Enemies.IsChosen(knife));
        editor.Click(panel.Bosses.Cells[0]);
        Assert.Null(editor.Level.Boss);
        Assert.True(panel.Bosses.IsChosen(0));
    }

    [Fact]
    public void TheLastEnemyKindCannotBeTakenOff()
    {
        using var editor = EditorHarness.Edit(1);
        var panel = editor.Scene.Panel;
        editor.Click(panel.Enemies.Cells[LevelVocabulary.Enemies.ToList().IndexOf("enemy_bandit_with_knife")]);
        var last = LevelVocabulary.Enemies.ToList().IndexOf("enemy_bandit_with_woodden_sword");

        editor.Click(panel.Enemies.Cells[last]);

        Assert.Equal(["enemy_bandit_with_woodden_sword"], editor.Level.Enemies);
        Assert.True(panel.Enemies.IsChosen(last));
    }

    [Fact]
    public void TheNameIsTypedAndBackspaceAndTheShortcutsWaitMeanwhile()
    {
        using var editor = EditorHarness.Edit(1);
        var name = editor.Scene.Panel.Name;
        editor.Click(name.Button);
        Assert.True(name.IsEditing);

        // Three backspaces leave "Mossy Cross", and the typed "ed Way" makes it "Mossy Crossed
        // Way".
        editor.Keys(Key.Backspace);
        editor.Keys(Key.Backspace);
        editor.Keys(Key.Backspace);
        editor.Backend.TypeText("ed Way");
        editor.Host.RunFrames(2);
        editor.Keys(Key.Control, Key.S);
        // The typed name reaches the record only on Enter, so the level still has the old one
        // here.
        Assert.Equal("Mossy Crossing", editor.Level.Name);
        editor.Keys(Key.Enter);

        Assert.Equal("Mossy Crossed Way", editor.Level.Name);
        // The file still equals the shipped one, so Ctrl+S did not save while the name was being
        // typed.
        Assert.Equal(File.ReadAllText(Path.Combine(GameHarness.ContentRoot, LevelFiles.Folder, "LEVEL_1.json")), File.ReadAllText(editor.LevelPath(1)));
        editor.Keys(Key.Control, Key.Z);
        Assert.Equal("Mossy Crossing", name.Text);
    }

    [Fact]
    public void EscapePutsTheOldNameBack()
    {
        using var editor = EditorHarness.Edit(1);
        var name = editor.Scene.Panel.Name;
        editor.Click(name.Button);
        editor.Backend.TypeText("!!");
        editor.Host.RunFrames(2);

        editor.Keys(Key.Escape);

        Assert.Equal("Mossy Crossing", name.Text);
        Assert.False(editor.Session.Document.CanUndo);
    }
}
