/*
 * Chooses between refilling the whole magazine, loading shot by shot, and charging without a
 * reload.
 */
namespace Velkas.Simulation.Weapons;

public enum RechargeType
{
    MagazineCharge,
    SingleAmmoCharge,
    AutoCharge,
}
