namespace Platform.Ads;

/// <summary>Why an ad did not load or could not be shown. Its text form is what a log line shows.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int InternalError = 0;
    public const int NoFill = 3;
    public const int NotReady = 4;
    public const int AlreadyShowing = 5;

    public override string ToString() => $"{Message} (code {Code})";
}
