/// <summary>The play scene's pause window: resume, the sound switches, home and replay.</summary>
public partial class PauseDialog : Dialog
{
}
