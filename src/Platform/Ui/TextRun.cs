using Platform.Graphics;

namespace Platform.Ui;

/// <summary>
/// A stretch of a label's source text drawn in one style: <see cref="Length"/> characters from <see cref="Start"/>,
/// with no tags and no line breaks inside. <see cref="Color"/> is null where the label's own colour applies.
/// </summary>
public readonly record struct TextRun(int Start, int Length, Color? Color, bool Bold, bool StartsLine);
