/*
 * Runs the demo scene's moving parts through the references that Bind hands over. Start uses them
 * to load the click clip, hook up both buttons and start two endless routines, so Bind has to come
 * before the first frame. The button handlers steer the pop-up only through its active state and
 * the animator's IsOpen flag.
 */
using System.Collections;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Routines;
using Engine.UI;

namespace Game.Boot;

/// <summary>Drives the demo: a ring draining once a second, a coin label counting up, a pop-up and a click sound.</summary>
public sealed class DemoController : Component
{
    private Label _coins = null!;
    private Image _ring = null!;
    private Animator _popUp = null!;
    private Button _open = null!;
    private Button _close = null!;
    private AudioSource _click = null!;
    private int _count;

    public int Coins => _count;

    public void Bind(Label coins, Image ring, Animator popUp, Button open, Button close, AudioSource click)
    {
        (_coins, _ring, _popUp, _open, _close, _click) = (coins, ring, popUp, open, close, click);
    }

    /// <summary>Fires before the first frame: wires the buttons and starts the named routines.</summary>
    protected override void Start()
    {
        _click.Clip = Runtime.AudioClips["buttonClick"];
        _open.OnClick.AddListener(OpenPopUp);
        _close.OnClick.AddListener(ClosePopUp);
        StartRoutine(nameof(DrainRing));
        StartRoutine(nameof(CountCoins));
    }

    private void OpenPopUp()
    {
        _click.Play();
        _popUp.GameObject.SetActive(true);
        _popUp.SetBool("IsOpen", true);
    }

    private void ClosePopUp()
    {
        _click.Play();
        // Only the flag changes here, because the close clip still has to be seen; its last-frame
        // event deactivates the pop-up.
        _popUp.SetBool("IsOpen", false);
    }

    private IEnumerator DrainRing()
    {
        while (true)
        {
            // Each pass yields at least once, at t = 0, so the outer loop cannot spin within a
            // frame. With 0.25 s frames the ring shows 1, 0.75, 0.5, 0.25, then 1 again.
            for (var t = 0f; t < 1f; t += Runtime.Clock.DeltaTime)
            {
                _ring.FillAmount = 1f - t;
                yield return null;
            }
            _ring.FillAmount = 1f;
        }
    }

    private IEnumerator CountCoins()
    {
        var tenth = Wait.Seconds(0.1f);
        while (true)
        {
            yield return tenth;
            _count++;
            _coins.Text = _count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
