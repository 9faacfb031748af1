using System.Globalization;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Progress;

namespace Game.Services.Rewards;

/// <summary>A coin counter (its label is the first child's that has one) that plays the credited state and counts up whenever coins are credited.</summary>
public sealed class CoinHolder : Component
{
    private Label? _label;
    private Animator? _animator;

    // Fires before the first frame: shows the balance and starts listening for credits.
    protected override void Start()
    {
        _label = GameObject.Children.Select(c => c.GetComponent<Label>()).FirstOrDefault(l => l is not null);
        _animator = GameObject.GetComponent<Animator>();
        if (_label is not null) _label.Text = GlobalVariables.coins.ToString(CultureInfo.InvariantCulture);
        Runtime.Events.Register<GameCoinEvent>(OnCoins);
    }

    // Fires when the counter's scene goes away.
    protected override void OnDestroy() => Runtime.Events.Unregister<GameCoinEvent>(OnCoins);

    // A counter that is hidden (the shop closed while its video played) shows the new total at once: there
    // is nothing to watch counting up, and a hidden object runs no routines.
    private void OnCoins(GameCoinEvent e)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            if (_label is not null) _label.Text = e.CoinTotal.ToString(CultureInfo.InvariantCulture);
            return;
        }
        if (_animator is not null && !string.IsNullOrEmpty(e.PlayName)) _animator.Play(e.PlayName);
        if (_label is not null && GlobalVariables.Instance is { } store) StartRoutine(store.MoneyCounter(e.CoinTotal, _label));
    }
}
