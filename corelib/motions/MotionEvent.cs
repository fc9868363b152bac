/*
 * Handler shape shared by a motion's started, updated and finished events.
 */
namespace Brem.BremLib;

public delegate void MotionEvent(Motion sender);
