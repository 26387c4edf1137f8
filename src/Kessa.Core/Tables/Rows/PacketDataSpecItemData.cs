namespace Kessa.Core.Tables.Rows;

/// <summary>An item on sale: its item index, quantity and price. No table carries these; the booster store makes them.</summary>
public sealed record PacketDataSpecItemData(int Iid, int NormalCnt, int NormalPrice, int SaleRate, int Mark);
