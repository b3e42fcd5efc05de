using Tarvolin.Gym.Configuration;

namespace Tarvolin.Gym.Vending;

/// <summary>One vending machine: used since the last collection, and the cooldown left before it can be collected.</summary>
public sealed class VendingMachineModel
{
    public VendingMachineModel(VendingMachineStaticModel staticModel, VIPStaticModel vanStaticModel, string gymId, float cooldown)
    {
        StaticModel = staticModel;
        VanStaticModel = vanStaticModel;
        this.gymId = gymId;
        this.cooldown = cooldown;
    }

    public VendingMachineStaticModel StaticModel { get; }

    /// <summary>The payout tiers (the VIP record "VANS").</summary>
    public VIPStaticModel VanStaticModel { get; }

    public float Multiplier => StaticModel.multiplier;

    public int tier;
    /// <summary>A customer has bought since the last collection.</summary>
    public bool used;
    public float cooldown;
    public string gymId;

    /// <summary>The collect indicator shows: bought from, and the cooldown has run out.</summary>
    public bool IsCollectable => used && cooldown <= 0f;
}
