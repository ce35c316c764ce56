using Velkas.Client.View;

namespace Velkas.Client.Tests.View;

public class GameViewTests
{
    [Fact]
    public void A_launched_match_shows_its_hud_bound_to_the_controlled_hero()
    {
        using var match = new TestMatch();
        Assert.Equal(match.controller.controlEntity, match.hud.controlEntity);
        match.app.Play(0.5f);
        Assert.Equal(3, match.ui.squadPanel.items.Count);
        Assert.Equal(2, match.ui.abilitiesPanel.items.Count);
        Assert.Empty(match.errors);
    }
}
