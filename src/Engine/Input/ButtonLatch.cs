namespace Engine;

/// <summary>
/// One button as frames see it. The host may report it many times between two frames; a press that began and
/// ended since the last frame still holds for one frame and lets go in the next, so a click shorter than a frame
/// is never lost. A release and a new press since the last frame end the held press now and start the new one in
/// the next frame. Two whole clicks between two frames count as one.
/// </summary>
struct ButtonLatch
{
    bool reported;
    bool downSince;
    bool upSince;

    public bool Held { get; private set; }

    public void Report(bool down)
    {
        if (down && !reported) downSince = true;
        else if (!down && reported) upSince = true;
        reported = down;
    }

    /// <summary>Takes the state of a new frame.</summary>
    public void Latch()
    {
        // An edge that this frame cannot show is left over for the next one: a new press after a release
        // stays in downSince, the end of a press that came and went stays in upSince.
        if (Held)
        {
            Held = reported && !upSince;
            upSince = false;
        }
        else
        {
            Held = reported || downSince;
            upSince = Held && !reported;
            downSince = false;
        }
    }
}
