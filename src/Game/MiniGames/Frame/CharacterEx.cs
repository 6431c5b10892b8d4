/*
 * Plays a character's animation once, with the looping idle queued behind it.
 */
namespace Velquin.Game;

static class CharacterEx
{
    public static void PlayThenIdle(this SkeletonAnimation character, string animation)
    {
        character.Track.Set(animation, loop: false);
        character.Track.Queue("idle", loop: true);
    }
}
