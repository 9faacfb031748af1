using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Routines;
using Game.Foundation;
using Game.Progress;

namespace Game.Audio;

/// <summary>
/// Plays the two music tracks and every sound effect, one audio source each, on a persistent object.
/// Every request passes its gate first: music requests need <see cref="musicOn"/> = 1, effects
/// <see cref="soundOn"/> = 1; a source without a clip ignores every request.
/// </summary>
public sealed class SoundManager : Component
{
    public const string ObjectName = "SoundManager";

    private static SoundManager? instance;

    public static int musicOn = 1;
    public static int soundOn = 1;

    /// <summary>Where the paused countdown sound stopped; 0 means nothing to resume.</summary>
    public static float resumeCountdownTime;

    public AudioSource? buttonClick;
    public AudioSource? menuMusic;
    public AudioSource? gameplayMusic;
    public AudioSource? Ingredient;
    public AudioSource? WrongIngredient;
    public AudioSource? SideFood;
    public AudioSource? CustomerArrival;
    public AudioSource? CustomerMadDeparting;
    public AudioSource? CustomerMad;
    public AudioSource? CustomerHappyDeparting;
    public AudioSource? UnlockNewItem;
    public AudioSource? Coins;
    public AudioSource? NoMoney;
    public AudioSource? PowerUp;
    public AudioSource? Boost;
    public AudioSource? Win;
    public AudioSource? Lose;
    public AudioSource? TimeCountDown;
    public AudioSource? TipsCollect;
    public AudioSource? SpecialOffer;
    public AudioSource? WorldChosse;
    public AudioSource? LoadingArrival;
    public AudioSource? LoadingDeparting;
    public AudioSource? LockedItem;

    /// <summary>The live sound manager: the cached one, else one found among the loaded scenes, else null.</summary>
    public static SoundManager? Instance => LiveComponent.Find(ref instance);

    /// <summary>The live sound manager for a request; asking for a sound with none loaded is a scene fault.</summary>
    public static SoundManager Required =>
        Instance ?? throw new InvalidOperationException("No sound manager is loaded: the first scene must hold the persistent \"SoundManager\".");

    /// <summary>Puts the switches back to their start values (program start; tests).</summary>
    public static void ResetClassState()
    {
        instance = null;
        musicOn = soundOn = 1;
        resumeCountdownTime = 0;
    }

    // Fires before the first frame: survives scene loads and takes the saved switches.
    protected override void Start()
    {
        Runtime.DontDestroyOnLoad(GameObject);
        if (Runtime.Prefs.HasKey(PrefKeys.SoundOn))
        {
            musicOn = Runtime.Prefs.GetInt(PrefKeys.MusicOn);
            soundOn = Runtime.Prefs.GetInt(PrefKeys.SoundOn);
        }
        Runtime.Screen.SleepAllowed = false;
    }

    public void Play_ButtonClick() => Restart(buttonClick, soundOn);
    public void Play_MenuMusic() => Restart(menuMusic, musicOn);
    public void Stop_MenuMusic() => Stop(menuMusic, musicOn);
    public void Play_GameplayMusic() => Restart(gameplayMusic, musicOn);
    public void Stop_GameplayMusic() => Stop(gameplayMusic, musicOn);
    public void Play_Ingredient() => Restart(Ingredient, soundOn);
    public void Play_WrongIngredient() => Restart(WrongIngredient, soundOn);
    public void Play_SideFood() => Restart(SideFood, soundOn);
    public void Play_CustomerArrival() => Restart(CustomerArrival, soundOn);
    public void Play_CustomerMadDeparting() => Restart(CustomerMadDeparting, soundOn);
    public void Stop_CustomerMadDeparting() => Stop(CustomerMadDeparting, soundOn);

    /// <summary>Starts the mad sound unless it is already playing (it is asked for at every tick of a mad customer).</summary>
    public void Play_CustomerMad()
    {
        if (HasClip(CustomerMad) && soundOn == 1 && !CustomerMad!.IsPlaying) CustomerMad.Play();
    }

    public void Stop_CustomerMad() => Stop(CustomerMad, soundOn);
    public void Play_CustomerHappyDeparting() => Restart(CustomerHappyDeparting, soundOn);
    public void Stop_CustomerHappyDeparting() => Stop(CustomerHappyDeparting, soundOn);
    public void Play_UnlockNewItem() => Restart(UnlockNewItem, soundOn);
    public void Play_Coins() => Restart(Coins, soundOn);
    public void Play_NoMoney() => Restart(NoMoney, soundOn);
    public void Play_PowerUp() => Restart(PowerUp, soundOn);
    public void Play_Boost() => Restart(Boost, soundOn);
    public void Play_Win() => Restart(Win, soundOn);
    public void Play_Lose() => Restart(Lose, soundOn);

    /// <summary>Plays the countdown from its beginning.</summary>
    public void Play_TimeCountDown()
    {
        if (!HasClip(TimeCountDown) || soundOn != 1) return;
        TimeCountDown!.Time = 0;
        TimeCountDown.PlayFromCurrentTime();
    }

    public void Stop_TimeCountDown() => Stop(TimeCountDown, soundOn);

    /// <summary>Pauses a playing countdown and keeps its position, whatever the sound switch.</summary>
    public void Pause_TimeCountDown()
    {
        if (!HasClip(TimeCountDown) || !TimeCountDown!.IsPlaying) return;
        TimeCountDown.Pause();
        resumeCountdownTime = TimeCountDown.Time;
    }

    /// <summary>Resumes the countdown where it was paused, whatever the sound switch; nothing when no pause is kept.</summary>
    public void Resume_TimeCountDown()
    {
        if (!HasClip(TimeCountDown) || resumeCountdownTime <= 0) return;
        TimeCountDown!.Time = resumeCountdownTime;
        TimeCountDown.PlayFromCurrentTime();
        resumeCountdownTime = 0;
    }

    public void Play_TipsCollect() => Restart(TipsCollect, soundOn);
    public void Play_SpecialOffer() => Restart(SpecialOffer, soundOn);
    public void Play_WorldChosse() => Restart(WorldChosse, soundOn);
    public void Play_LoadingArrival() => Restart(LoadingArrival, soundOn);
    public void Play_LoadingDeparting() => Restart(LoadingDeparting, soundOn);
    public void Play_LockedItem() => Restart(LockedItem, soundOn);

    /// <summary>
    /// A routine that lowers the volume by <paramref name="time"/> per frame (a step, not a duration) until
    /// silent, then stops the source and puts its volume back.
    /// </summary>
    public IEnumerator FadeOut(AudioSource sound, float time)
    {
        var volume = sound.Volume;
        while (sound.Volume > 0)
        {
            sound.Volume = sound.Volume <= time ? 0 : sound.Volume - time;
            yield return Wait.NextFrame;
        }
        sound.Stop();
        sound.Volume = volume;
    }

    private static bool HasClip(AudioSource? source) => source?.Clip is not null;

    private static void Restart(AudioSource? source, int gate)
    {
        if (!HasClip(source) || gate != 1) return;
        source!.Stop();
        source.Play();
    }

    private static void Stop(AudioSource? source, int gate)
    {
        if (HasClip(source) && gate == 1) source!.Stop();
    }
}
