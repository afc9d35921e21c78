/*
 * Forwards sound requests to SoundManager and adds the game's own rules: the button click sound,
 * the lowered music volume and the text commands carried by animation events. Call startConfigAll
 * once the engine is running, since it applies the stored switches and volumes and installs the
 * click handler. The class keeps no state; volumes and mute flags live in SoundManager and its
 * mixer.
 */
using Zenthra.Engine;
using Zenthra.Engine.Audio;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Defines;

namespace Zenthra.Foundation.Sound;

/// <summary>What game code calls to play sounds, duck the music and turn animation events into sound commands.</summary>
public static class GameSoundManager
{
    public static void startConfigAll()
    {
        SoundManager.Instance.configAll();
        // The volume is read at each click, so muting effects later silences buttons without
        // installing the handler again. A button with an empty Sound uses the common click.
        UIButton.ClickSound = button =>
        {
            if (SoundManager.stageSoundVolume > 0)
                playSFX(
                    button.Sound.Length > 0 ? button.Sound : CommonDefine.ButtonClickSFX,
                    SoundManager.stageSoundVolume
                );
        };
    }

    public static SoundClip? loadButtonSFX() =>
        EngineRuntime.Current.Audio.GetClip(CommonDefine.ButtonClickSFX);

    public static void playSFX(string? sfxName, float volume)
    {
        if (LogUtils.debugEnabled)
            LogUtils.Debug("播放了音效 " + sfxName);
        // A null name is logged in debug mode but not played, so callers may pass a name they
        // could not resolve.
        if (sfxName != null)
            SoundManager.playSFX(sfxName, volume);
    }

    public static void stopSFX(string sfxName) => SoundManager.stopSFX(sfxName);

    public static void playMusic(string audioId, float volume, float delay) =>
        SoundManager.playMusic(audioId, volume, delay);

    public static void setMusicVolume(float volume) => SoundManager.setMusicVolume(volume);

    public static void stopMusic() => SoundManager.stopMusic();

    public static void pauseMusic() => SoundManager.pauseMusic();

    public static void resumeMusic() => SoundManager.resumeMusic();

    /// <summary>
    /// Works from the stored setting, not the current volume, so repeated calls do not add up: a
    /// setting of 0.5 gives 0.35 each time. The setting itself is untouched, which lets
    /// recoverMusicVolume restore it.
    /// </summary>
    public static void reduceMusicVolume() =>
        SoundManager.setMusicVolume(SoundManager.getMusicVolumeSetting() * 0.7f);

    public static void recoverMusicVolume() =>
        SoundManager.setMusicVolume(SoundManager.getMusicVolumeSetting());

    /// <summary>Music pauses while an ad plays.</summary>
    public static void playAds() => SoundManager.pauseMusic();

    public static void stopAds() => SoundManager.resumeMusic();

    /// <summary>"sound.play.NAME", "sound.stop.NAME", "music.reduce" and "music.recover"; anything else does nothing.</summary>
    public static void handlerSpineEvent(string eventName)
    {
        // Only the first three parts count: "sound.play.hit.low" plays "hit".
        string[] parts = eventName.Split('.');
        string? p0 = ListConvert.stringValue(parts, 0);
        string? p1 = ListConvert.stringValue(parts, 1);
        string? p2 = ListConvert.stringValue(parts, 2);
        switch (p0)
        {
            case "sound" when p1 == "play":
                playSFX(p2, 1);
                break;
            // Stopping needs the null check here, while playSFX makes its own.
            case "sound" when p1 == "stop" && p2 != null:
                SoundManager.stopSFX(p2);
                break;
            case "music" when p1 == "reduce":
                reduceMusicVolume();
                break;
            case "music" when p1 == "recover":
                recoverMusicVolume();
                break;
        }
    }
}
