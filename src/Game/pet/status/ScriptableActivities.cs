using Lullabun.Engine;
using ActivityID = Lullabun.Game.Pet.PlayerStatus.ActivityPopUp.ActivityID;

namespace Lullabun.Game.Pet.Status;

/// <summary>The pictures of the activities the thought bubble can suggest, one entry per activity.</summary>
public sealed class ScriptableActivities
{
    public List<ActivityInfo>? activities = new();

    /// <summary>One activity and its picture.</summary>
    public sealed class ActivityInfo
    {
        public ActivityID id;
        public Sprite? sprite;

        public ActivityInfo(ActivityID id, Sprite? sprite)
        {
            this.id = id;
            this.sprite = sprite;
        }
    }
}
