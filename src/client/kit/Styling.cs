namespace Velmora.Client;

/// <summary>Adjusts the kit's pieces within a layout, and reaches their parts afterwards.</summary>
static class Styling
{
    extension<T>(T label)
        where T : UIText
    {
        /// <summary>Where the text sits in its box: one of <see cref="Anchor"/>.</summary>
        public T Aligned(Vector2 anchor)
        {
            label.Label.Align = anchor;
            return label;
        }

        /// <summary>A cost, which is red while the player cannot pay it.</summary>
        public void ShowPrice(int? price, bool canPay)
        {
            if (price is { } shown)
                label.ShowNumber(shown);
            else
                label.text = "";
            label.color = canPay ? Palette.Text : Palette.clrNotEnoughCurrency;
        }

        /// <summary>An amount, or a text of code's own around it, that follows the language's grouping of thousands.</summary>
        public void ShowNumber(long number, string around = "{0}") => label.Fill(around, number);

        /// <summary>A format's whole numbers grouped as the language groups thousands, in every language it changes to.</summary>
        public void Fill(string format, params object?[] args)
        {
            if (label is LocalizedText localized)
                localized.Fill(format, args);
            else
                label.text = Numbers.Fill(format, args);
        }

        /// <summary>Keeps it on one line, which shrinks rather than grow wider than this.</summary>
        public T Within(float width)
        {
            (label.Label.MaxWidth, label.Label.Wraps) = (width, false);
            return label;
        }
    }

    extension<T>(T graphic)
        where T : Graphic
    {
        public T Tinted(Color color)
        {
            graphic.Tint = color;
            return graphic;
        }
    }

    extension(Flow flow)
    {
        /// <summary>Where the children sit: <c>Anchor.Left</c> sets a column's flush left.</summary>
        public Flow Flush(Vector2 anchor)
        {
            flow.Align = anchor;
            return flow;
        }
    }

    extension(Button button)
    {
        /// <summary>Its first label.</summary>
        public LocalizedText Caption => button.Node.Below<LocalizedText>().First();

        /// <summary>The first picture on its face.</summary>
        public Picture Icon => button.Face.Content.Below<Picture>().First();

        /// <summary>Its looks: the tone, and the node that sinks, on which a badge belongs.</summary>
        public ButtonFace Face => button.Node.Below<ButtonFace>().First();

        /// <summary>On a <see cref="Kit.PriceButton"/>. A price that is too high stands on a dark face, where its red can be read.</summary>
        /// <param name="label">Where the price stands, if not in the button's caption.</param>
        public void ShowPrice(int? price, bool canPay, Tone tone, UIText? label = null)
        {
            (label ?? button.Caption).ShowPrice(price, canPay);
            button.Face.Tone = canPay ? tone : Tone.Panel;
        }

        /// <summary>Names it, and has analytics hear of its clicks under that name.</summary>
        public Button Logged(string name) => button.Named(name).With(new UIAnalyticsButton());

        /// <summary>Gives it a sound of its own in place of the click; null makes it silent.</summary>
        public Button Sounding(SoundClip? clip)
        {
            var sound = button.Node.Get<UIButtonSound>()!;
            (sound.UseDefault, sound.PressedSound) = (false, clip);
            return button;
        }
    }

    extension(ProgressBar bar)
    {
        public void SetTone(Tone tone) => bar.Image.Sprite = Kit.Skin("fill", tone);
    }
}
