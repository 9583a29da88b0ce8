namespace Vorn.Platform;

/// <summary>The labels of the downloadable content. Agglomeration n lies under the value n + 1.</summary>
public enum ContentType
{
    BackgroundPreloadable,
    Preloadable,
    FirstBatch,
    SecondBatch,
    ThirdBatch,
    FourthBatch,
    FifthBatch,
    SixthBatch,
    SeventhBatch,
    EighthBatch,
    NinthBatch,
    TenthBatch,
    EleventhBatch,
    TwelfthBatch,
    ThirteenthBatch,
    FourteenthBatch,
    FifteenthBatch,
    SixteenthBatch,
    SeventeenthBatch,
    EighteenthBatch,
    NineteenthBatch,
    TwentiethBatch,
    TwentyfirstBatch,
}
