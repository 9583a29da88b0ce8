namespace Vorn.UI;

// PENDING: ui
public class ExtendedButton : Button;
