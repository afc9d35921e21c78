/*
 * Checks that the sound managers' settings reach the engine's mixer, and that a data set packed
 * into a string unpacks to the same cells.
 */
using System.Data;
using Xunit;
using Zenthra.Engine;
using Zenthra.Engine.Audio;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Sound;

namespace Zenthra.Game.Tests.Foundation;

[Collection(EngineCollection.Name)]
public sealed class SoundTests
{
    [Fact]
    public void MutedMusicStopsAndMutedEffectsSilenceTheButtons()
    {
        using EngineRuntime engine = SingletonTests.NewEngine();
        AudioMixer mixer = engine.Audio;
        SoundManager.setMusicMuted(true);
        // While music is muted a play request gives null and starts nothing.
        Assert.Null(SoundManager.playMusic("BattleBGM"));
        Assert.False(mixer.IsMusicPlaying);
        SoundManager.setMusicMuted(false);
        SoundManager.setSFXMuted(true);
        // The stage volume follows the effects mute: 0 while muted, 1 again after.
        Assert.Equal(0f, SoundManager.stageSoundVolume);
        Assert.True(mixer.Effects.Muted);
        SoundManager.setSFXMuted(false);
        Assert.Equal(1f, SoundManager.stageSoundVolume);
        SoundManager.setMusicVolume(0.35f);
        Assert.Equal(0.35f, mixer.Music.Volume);
        // An advert pauses the music channel, and ending it lifts the pause.
        GameSoundManager.playAds();
        Assert.True(mixer.Music.Paused);
        GameSoundManager.stopAds();
        Assert.False(mixer.Music.Paused);
    }

    [Fact]
    public void PackedDataSetsReadBack()
    {
        // The row element becomes a table named "row" with its children as columns; the non-ASCII
        // name shows that the text encoding survives the trip.
        string xml = "<NewDataSet><row><id>1</id><name>甲</name></row></NewDataSet>";
        DataSet set = StringConvert.GetDatasetByString(StringConvert.GetStringByDataset(xml));
        Assert.Equal("甲", set.Tables["row"]!.Rows[0]["name"]);
    }
}
