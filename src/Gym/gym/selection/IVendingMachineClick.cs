namespace Tarvolin.Gym.Selection;

/// <summary>A vending machine's view, which handles its own tap.</summary>
public interface IVendingMachineClick
{
    void Clicked();
}
