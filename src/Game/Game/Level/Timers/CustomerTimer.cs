using Engine.Core;

namespace Game.Level.Timers;

/// <summary>The customer's patience bar on "CustomerTimerBar". The countdown itself comes with the patience work.</summary>
public sealed class CustomerTimer : Component
{
    public const string ObjectName = "CustomerTimerBar";

    /// <summary>Patience in seconds; the scene value from which the bar's step is worked out.</summary>
    public float counterTime = 12f;

    /// <summary>Starts the customer's patience countdown "TimerDecrease".</summary>
    public void StartCustomerTimer()
    {
    }
}
