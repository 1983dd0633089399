/*
 * The stage a touch has reached in the frame reporting it.
 */
namespace BrickDuel.Platform.Input;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }
