namespace Vexa.Client.Net;

/// <summary>A listener of one table's changes, called once per push that touches the table.</summary>
public delegate void FixMessageDelegate(FixMessageManager.FixMessageNotifyData data);
