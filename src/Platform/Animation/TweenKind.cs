/*
 * Selects which from/to values TweenRunner reads and which target it writes.
 */
namespace Platform.Animation;

internal enum TweenKind { Move, MoveLocal, Rotate, RotateLocal, Scale, MoveRotate, Value, Path }
