using System.Numerics;

namespace Tarvolin.Gym.Vending;

/// <summary>
/// One vending machine in play: counts its cooldown down, shows the collect indicator once a customer has bought
/// and the cooldown has run out, and on a tap collects through the vending machine system and plays the money
/// pop-up and a sound. A controller without a view (headless rules) only counts down.
/// </summary>
public sealed class VendingMachineController
{
    /// <summary>How far over the machine's spot the money pop-up starts.</summary>
    public const float MONEY_FX_HEIGHT = 1.5f;

    private readonly VendingMachineSystem _system;
    private readonly IVendingMachineFeedback? _feedback;

    public VendingMachineController(VendingMachineModel model, IVendingMachineView? view, VendingMachineSystem system, IVendingMachineFeedback? feedback)
    {
        Model = model;
        View = view;
        _system = system;
        _feedback = feedback;
    }

    public VendingMachineModel Model { get; }

    public IVendingMachineView? View { get; }

    public float Cooldown => Model.cooldown;

    /// <summary>Puts the view at the machine's spot and listens to its tap.</summary>
    public void Init(Vector3 visual)
    {
        if (View is null) return;
        View.Init(Model, visual);
        View.SetOnClickListener(OnClicked);
    }

    public void Tick(float deltaTime)
    {
        if (Model.cooldown > 0f) Model.cooldown -= deltaTime;
        else if (Model.used && View is { } hidden && !hidden.IsVisible()) hidden.Show();
        if (View is { } view && view.IsVisible()) view.Tick(deltaTime);
    }

    public void SetAsUsed(float cooldown)
    {
        Model.cooldown = cooldown;
        Model.used = true;
    }

    /// <summary>The tap (the view reports it only while tappable and cooled down): pays, then the pop-up and the sound.</summary>
    public void OnClicked()
    {
        var amount = _system.Collect(Model);
        if (amount <= 0d) return;
        var point = (View?.GetWorldPoint() ?? Vector3.Zero) + new Vector3(0f, MONEY_FX_HEIGHT, 0f);
        _feedback?.ShowMoney(amount, point);
        _feedback?.PlayCollectSound();
    }
}
