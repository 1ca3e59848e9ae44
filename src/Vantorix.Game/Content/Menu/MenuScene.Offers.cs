/*
 * Fills in the menu's offers step by delegating to MenuOfferPanels.
 */
namespace Vantorix.Game.Content.Menu;

public sealed partial class MenuScene
{
    partial void BuildOffers(MenuBuild build) => MenuOfferPanels.Build(build.Runtime, build.Canvas.Transform, build.Menu);
}
