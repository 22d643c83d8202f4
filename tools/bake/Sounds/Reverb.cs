namespace Korva.Tools.Bake.Sounds;

/// <summary>A soft room: the sound is smeared, then circles through eight delay lines that feed each other.</summary>
internal sealed class Reverb(float decaySeconds)
{
    private const float Diffusion = 0.6f;
    private const float Brightness = 0.55f;

    private readonly Delay[] _diffusers = [new(149), new(233), new(379), new(557)];
    private readonly Delay[] _lines =
        [new(1201), new(1451), new(1693), new(1987), new(2269), new(2591), new(2897), new(3301)];

    private readonly float[] _echoes = new float[8];

    /// <summary>Takes the next dry frame and gives the room's answer alone.</summary>
    public Vector2 Next(Vector2 dry)
    {
        var input = Diffuse((dry.X + dry.Y) / 2);
        var sum = 0f;
        for (var i = 0; i < _lines.Length; i++)
        {
            var loss = MathF.Pow(0.001f, _lines[i].Seconds / decaySeconds);
            _echoes[i] = float.Lerp(_echoes[i], _lines[i].Oldest * loss, Brightness);
            sum += _echoes[i];
        }

        for (var i = 0; i < _lines.Length; i++)
            _lines[i].Push((i % 3 == 0 ? -input : input) + _echoes[(i + 1) % _lines.Length] - sum / 4);

        var left = _echoes[0] - _echoes[2] + _echoes[5] - _echoes[7];
        var right = _echoes[1] - _echoes[3] + _echoes[4] - _echoes[6];
        return new Vector2(left, right) / 4;
    }

    private float Diffuse(float sample)
    {
        foreach (var diffuser in _diffusers)
        {
            var fed = sample + Diffusion * diffuser.Oldest;
            sample = diffuser.Oldest - Diffusion * fed;
            diffuser.Push(fed);
        }

        return sample;
    }

    /// <summary>Gives back what it was given a fixed number of frames earlier.</summary>
    private sealed class Delay(int frames)
    {
        private readonly float[] _samples = new float[frames];
        private int _next;

        public float Seconds => (float)_samples.Length / Track.SampleRate;

        public float Oldest => _samples[_next];

        public void Push(float sample)
        {
            _samples[_next] = sample;
            _next = (_next + 1) % _samples.Length;
        }
    }
}
