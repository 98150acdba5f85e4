using Tallowmere.Scene.Sound;

namespace Tallowmere.Tools.Gallery;

/// <summary>A WAV of every effect and tune.</summary>
internal sealed class SoundPlates : IPlates
{
    public IEnumerable<(string File, Action<string> Write)> Plates =>
        Score.Clips.Select(clip => ($"{clip.Replace('/', '-')}.wav", (Action<string>)(path => Recording.Write(clip, path))));
}
