/*
 * Checks the wallet's visibility across the main screen's life: it is shown with that screen,
 * hidden once a stage starts, and returns as the same object in front of its siblings.
 */
using BrickDuel.Game.Framework;
using BrickDuel.Game.Metagame;
using BrickDuel.Game.Tests.Framework.Interface;
using BrickDuel.Platform.Objects;

namespace BrickDuel.Game.Tests.Metagame;

public class WalletTests
{
    [Fact]
    public void The_wallet_comes_up_with_the_main_screen_hides_while_a_level_plays_and_comes_back_in_front()
    {
        using var game = Ui.MainScreen();
        var wallet = Wallet.This!;
        Assert.True(wallet.GameObject.ActiveInHierarchy);
        Assert.Equal("0", WalletBehaviour.This!.m_text!.GetValue());

        ViewMain.OFF();
        var stage = new GameObject("Stage").AddComponent<StageBehaviourBase>();
        game.Step();
        Assert.True(stage.OnStart());
        Assert.False(wallet.GameObject.ActiveInHierarchy);

        stage.GameObject.SetActive(false);
        ViewMain.ON();
        game.Step(3);
        Assert.Same(wallet, Wallet.This);
        Assert.True(wallet.GameObject.ActiveInHierarchy);
        // ChildCount - 1 is the last sibling index, so nothing under the same parent comes after
        // the wallet and covers it.
        Assert.Equal(wallet.Transform.Parent!.ChildCount - 1, wallet.Transform.GetSiblingIndex());
    }
}
