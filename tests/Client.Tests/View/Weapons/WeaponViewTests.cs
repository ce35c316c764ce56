/*
 * Checks how a hero's weapon view shows models from the match's view pool and gives them back.
 * Each test starts a match with one RifleMan and then calls SetCurrentWeapon directly with the
 * view config found for the weapon. Results are compared by object identity, because the pool
 * hands out the same object again once it has been returned.
 */
using Platform.Scene;
using Velkas.Client.View.Weapons;
using Velkas.Simulation.Weapons;

namespace Velkas.Client.Tests.View.Weapons;

public sealed class WeaponViewTests
{
    [Fact]
    public void A_hero_holds_its_weapon_and_puts_it_back_in_the_pool_once_whatever_it_draws_next()
    {
        using var match = new ViewedMatch(["RifleMan"]);
        WeaponEntityStateView weapons = match.View("RifleMan").sceneObject.Get<WeaponEntityStateView>()!;
        SceneObject held = weapons.shownWeapon!.sceneObject;
        Assert.True(held.isActiveInHierarchy);
        Assert.True(held.IsWithin(match.View("RifleMan").sceneObject));
        // The pool key is rebuilt from the model's name, so the name has to match its path under
        // Game/Weapons.
        string key = "Game/Weapons/" + held.name;

        // A weapon held in a known way but with no model of its own, then none at all.
        WeaponConfig sting = match.frame.assets.Get<WeaponConfig>("Game/Weapons/ScorpionSting WeaponConfig");
        weapons.SetCurrentWeapon(1, sting, weapons.FindWeaponViewConfig(sting));
        Assert.Null(weapons.shownWeapon);
        // By now the hand is already empty, so this second switch must not return the rifle again.
        weapons.SetCurrentWeapon(-1, null, null);

        // The first take gets the returned model back. Had it been returned twice, the second take
        // would yield the same object.
        SceneObject first = match.gameView.viewsPool.Take(key);
        SceneObject second = match.gameView.viewsPool.Take(key);
        Assert.Same(held, first);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Drawing_another_weapon_with_the_same_model_keeps_the_one_in_hand()
    {
        using var match = new ViewedMatch(["RifleMan"]);
        WeaponEntityStateView weapons = match.View("RifleMan").sceneObject.Get<WeaponEntityStateView>()!;
        WeaponConfig rifle = match.frame.assets.Get<WeaponConfig>("Game/Weapons/Rifle WeaponConfig");
        WeaponConfig better = match.frame.assets.Get<WeaponConfig>("Game/Weapons/Rifle WeaponConfig L2");
        weapons.SetCurrentWeapon(0, rifle, weapons.FindWeaponViewConfig(rifle));
        // Read after an explicit switch, so the comparison does not depend on what the match had
        // drawn.
        WeaponView held = weapons.shownWeapon!;

        weapons.SetCurrentWeapon(1, better, weapons.FindWeaponViewConfig(better));
        Assert.Same(held, weapons.shownWeapon);
        // The index still moves on, although the model stays.
        Assert.Equal(1, weapons.shownWeaponIndex);
    }
}
