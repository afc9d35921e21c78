using System;
using System.Collections.Generic;
using Zenthra.Foundation;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.Guide;

/// <summary>A guide animation: it says when it is done, or that it must wait its turn again.</summary>
public class GuideAnime
{
    public event Action? animeCompleteEvent;
    public event Action? rePushEvent;

    public EducationNode? educationNode => EducationNode.Instance;

    /// <summary>Begins the animation; a concrete one calls <see cref="animeComplete"/> or <see cref="rePush"/>.</summary>
    public virtual void start() { }

    public void animeComplete() => animeCompleteEvent?.Invoke();

    public void rePush() => rePushEvent?.Invoke();
}

/// <summary>Plays guide animations one at a time, in the order they came; some wait parked under a key.</summary>
public sealed class GuideAnimeManager : SingletonData<GuideAnimeManager>
{
    private Queue<GuideAnime> _animeQue = null!;
    private Dictionary<string, List<GuideAnime>> _cachedAnime = null!;

    public bool disable { get; set; }

    public GuideAnime? curAnime { get; private set; }

    public bool inAnime => curAnime != null || _animeQue.Count > 0;

    protected override void OnInit()
    {
        _animeQue = new Queue<GuideAnime>();
        _cachedAnime = new Dictionary<string, List<GuideAnime>>();
    }

    public void addAnime(GuideAnime anime)
    {
        if (disable)
            return;
        _animeQue.Enqueue(anime);
        startNextAnime();
    }

    public void cacheAnime(string key, GuideAnime anime)
    {
        if (!_cachedAnime.TryGetValue(key, out List<GuideAnime>? list))
            _cachedAnime[key] = list = new List<GuideAnime>();
        list.Add(anime);
    }

    public void addCachedAnime(string key)
    {
        if (!_cachedAnime.Remove(key, out List<GuideAnime>? list))
            return;
        foreach (GuideAnime anime in list)
            addAnime(anime);
    }

    // Waits while the main screen is missing or closing: the next addition or ending starts the queue again.
    public void startNextAnime()
    {
        if (EducationNode.Instance is not { destroying: false })
            return;
        if (curAnime != null || _animeQue.Count == 0)
            return;
        GuideAnime next = _animeQue.Dequeue();
        curAnime = next;
        next.animeCompleteEvent += onCurAnimeComplete;
        next.rePushEvent += onCurAnimeRePush;
        next.start();
    }

    private void release(GuideAnime anime)
    {
        anime.animeCompleteEvent -= onCurAnimeComplete;
        anime.rePushEvent -= onCurAnimeRePush;
    }

    private void onCurAnimeComplete()
    {
        if (curAnime is { } anime)
            release(anime);
        curAnime = null;
        startNextAnime();
    }

    // The animation goes to the back of the queue while it still counts as playing, so it does not restart itself.
    private void onCurAnimeRePush()
    {
        if (curAnime is not { } anime)
            return;
        release(anime);
        addAnime(anime);
        curAnime = null;
        startNextAnime();
    }
}
