using System;
using Zenthra.Data.Defaults;
using Zenthra.Engine;
using Zenthra.Engine.Audio;
using Zenthra.Foundation.Convert;

namespace Zenthra.Foundation.Sound;

/// <summary>
/// Music and sound effects by id through the engine's mixer, with the player's four settings kept in the user defaults.
/// Disabled music plays nothing.
/// </summary>
public sealed class SoundManager : SingletonData<SoundManager>
{
    public const string GameMusicSwitch = "GameMusicSwitch";
    public const string GameSFXSwitch = "GameSFXSwitch";
    public const string GameMusicVolume = "GameMusicVolume";
    public const string GameSFXVolume = "GameSFXVolume";

    private static bool musicEnabled = true;

    /// <summary>The volume of the UI's own sounds (button clicks): 0 while effects are muted, else 1.</summary>
    public static float stageSoundVolume { get; private set; } = 1f;

    // No engine (the process shuts down, or a tool without one): nothing plays and nothing fails.
    private static AudioMixer? mixer
    {
        get
        {
            try
            {
                return EngineRuntime.Current.Audio;
            }
            catch (InvalidOperationException)
            {
                return null;
            }
        }
    }

    protected override void OnInit() => LogUtils.PropertyTestLog("Profile SoundManager OnInit ");

    public void configAll()
    {
        configMusic();
        configSFX();
    }

    public static void configMusic()
    {
        setMusicMuted(!getMusicSwitchSetting());
        setMusicVolume(getMusicVolumeSetting());
    }

    public static void configSFX()
    {
        setSFXMuted(!getSFXSwitchSetting());
        setSFXVolume(getSFXVolumeSetting());
    }

    public static bool getMusicSwitchSetting() => SwitchUtils.getCustomSwitch(GameMusicSwitch);

    public static bool getSFXSwitchSetting() => SwitchUtils.getCustomSwitch(GameSFXSwitch);

    public static void setMusicSwitchSetting(bool value) =>
        SwitchUtils.setCustomSwitch(value, GameMusicSwitch);

    public static void setSFXSwitchSetting(bool value) =>
        SwitchUtils.setCustomSwitch(value, GameSFXSwitch);

    public static float getMusicVolumeSetting() => StoredVolume(GameMusicVolume);

    public static float getSFXVolumeSetting() => StoredVolume(GameSFXVolume);

    public static void setMusicVolumeSetting(float volume) =>
        UserDefaults.SetObjectToUserDefaults(volume, GameMusicVolume);

    public static void setSFXVolumeSetting(float volume) =>
        UserDefaults.SetObjectToUserDefaults(volume, GameSFXVolume);

    // A stored volume that is no number reads as 0 instead of failing the settings screen.
    private static float StoredVolume(string key)
    {
        object? stored = UserDefaults.getCustomValue(key, 1.0f);
        try
        {
            return ObjectConvert.toFloat(stored, 0);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            return 0;
        }
    }

    /// <summary>Muted music stops and plays nothing until unmuted.</summary>
    public static void setMusicMuted(bool muted)
    {
        musicEnabled = !muted;
        if (mixer == null)
            return;
        mixer.Music.Muted = muted;
        if (muted)
            mixer.StopMusic();
    }

    public static void setMusicVolume(float volume)
    {
        if (mixer != null)
            mixer.Music.Volume = volume;
    }

    public static void setSFXMuted(bool muted)
    {
        if (mixer != null)
            mixer.Effects.Muted = muted;
        stageSoundVolume = muted ? 0f : 1f;
    }

    public static void setSFXVolume(float volume)
    {
        if (mixer != null)
            mixer.Effects.Volume = volume;
    }

    public string getFileName(string fileName) => fileName + ".mp3";

    /// <summary>The id of the music now playing, or null when nothing plays (unknown id, or music disabled).</summary>
    public static string? playMusic(string audioId, float volume = 1, float delay = 0)
    {
        if (!musicEnabled || mixer == null || !mixer.PlayMusic(audioId, volume))
            return null;
        LogUtils.Debug("item.Clip: " + audioId);
        return audioId;
    }

    public static void replayMusicAfterSetting(string audioId)
    {
        if (mixer != null && !mixer.IsMusicPlaying)
            playMusic(audioId, 1, 0);
    }

    public static float getAudioLength(string audioId, int index) =>
        mixer?.ClipLength(audioId) ?? 0;

    public static void pauseMusic()
    {
        if (mixer != null)
            mixer.Music.Paused = true;
    }

    public static void resumeMusic()
    {
        if (mixer != null)
            mixer.Music.Paused = false;
    }

    public static void stopMusic() => mixer?.StopMusic();

    /// <summary>The playing instance's id, or -1 when nothing played.</summary>
    public static int playSFX(string audioId, float volume) =>
        mixer?.PlayEffect(audioId, volume) ?? -1;

    public static void stopSFX(string audioId) => mixer?.Stop(audioId);

    public static void stopSFX() => mixer?.StopAllEffects();

    public static void pauseSFX()
    {
        if (mixer != null)
            mixer.Effects.Paused = true;
    }

    public static void resumeSFX()
    {
        if (mixer != null)
            mixer.Effects.Paused = false;
    }
}
