/*
 * Sorts item definitions by kind; ItemStaticBase.nType starts as NOTHING.
 */
namespace BrickDuel.Game.Metagame;

public enum ITEM_TYPE
{
    NOTHING,
    BOOSTER,
    END,
}
