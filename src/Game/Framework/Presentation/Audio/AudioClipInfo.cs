/*
 * Pairs a clip with its playback volume and pitch, both 1 by default.
 */
namespace Vantor;

public sealed record AudioClipInfo(AudioClip clip, float volume = 1, float pitch = 1);
