/*
 * Answers thumbnail requests from a cache, or queues the level with a renderer that is created on
 * first use and reports back through OnTakeLevelPhoto.
 */
namespace Vexmoor.Data.Levels.Classic;

public sealed partial class MJLevelComponent
{
    const int MostPhotos = 100, PhotosKeptByTrim = 80;

    readonly OrderedDictionary<int, Sprite> m_Photos = [];

    MJLevelPhotoRenderer PhotoRenderer => field ??= new Node(nameof(MJLevelPhotoRenderer), Node).Add<MJLevelPhotoRenderer>();

    /// <summary>Asks for a level's thumbnail, which comes as a <see cref="TakeLevelPhotoEventArgs"/>.</summary>
    public void TakeLevelPhoto(int levelId)
    {
        if (m_Photos.TryGetValue(levelId, out var photo))
            GameEntry.Event.Fire(this, new TakeLevelPhotoEventArgs(levelId, photo));
        else if (levelId <= MaxLevelId)
            PhotoRenderer.AddTask(levelId);
    }

    public void OnTakeLevelPhoto(int levelId, Sprite photo)
    {
        m_Photos[levelId] = photo;
        GameEntry.Event.Fire(this, new TakeLevelPhotoEventArgs(levelId, photo));
        if (m_Photos.Count <= MostPhotos)
            return;
        // Going from 101 down to 80 removes 21 photos at once, earliest added first; being
        // requested again does not move a photo back in that order.
        while (m_Photos.Count > PhotosKeptByTrim)
            m_Photos.RemoveAt(0);
    }
}
