namespace Velmora.Client;

/// <summary>Offers a sticker for gems.</summary>
sealed partial class UIPopupShopSticker : UIPopup;
