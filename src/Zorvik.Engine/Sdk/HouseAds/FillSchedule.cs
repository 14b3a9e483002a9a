namespace Zorvik.Engine;

/// <summary>Decides which requests get an ad: the n-th is filled when n × rate passes a whole number.</summary>
internal sealed class FillSchedule
{
    private long requests;

    public bool Next(double rate)
    {
        rate = Math.Clamp(rate, 0, 1);
        requests++;
        return Math.Floor(requests * rate) > Math.Floor((requests - 1) * rate);
    }
}
