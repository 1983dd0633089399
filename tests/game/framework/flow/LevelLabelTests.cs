/*
 * Checks how a zero-based level index becomes label text, on the main screen through a replaceable
 * format and on the stage's opening banner, including indexes far beyond the first levels.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Tests.Framework.Interface;
using BrickDuel.Platform.UI;
using MainLevel = BrickDuel.Game.Framework.Module.Main.LevelBehaviour;

namespace BrickDuel.Game.Tests.Framework.Flow;

public class LevelLabelTests
{
    // level index, the main screen's label, the stage's label
    [Theory]
    [InlineData(0, "LEVEL 01", "LEVEL 1")]
    [InlineData(6, "LEVEL 07", "LEVEL 7")]
    [InlineData(30, "LEVEL 31", "LEVEL 31")]
    [InlineData(122, "LEVEL 123", "LEVEL 123")]
    public void The_level_labels_keep_counting_past_the_last_stage(int index, string main, string stage)
    {
        using var game = Flow.MainScreen();
        // Set after the boot, so the label still holds the text of the stored level until Refresh
        // is called.
        GameBehaviour.stageIndex = index;
        var label = ViewMain.This!.GetComponentInChildren<MainLevel>()!;
        label.Refresh();
        Assert.Equal(main, label.GetValue());

        label.format = "Level {0}!";
        label.Refresh();
        // A custom format receives the one-based number without padding: index 6 gives "Level 7!",
        // although the default text was "LEVEL 07".
        Assert.Equal("Level " + (index + 1) + "!", label.GetValue());

        // The stage shows its banner while it opens.
        InterfaceEventListener.Level(true);
        var stageLabel = Assert.Single(StageLevel.Levels);
        stageLabel.Refresh();
        Assert.Equal(stage, stageLabel.GetComponent<Text>()!.Value);
    }
}
