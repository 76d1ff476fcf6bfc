#!/bin/sh
# Adds this unpacked PartyDeck to the current user's application menu, or takes it out (--uninstall).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry=$data/applications/partydeck.desktop

if [ "${1:-}" = "--uninstall" ]; then
    rm -f "$entry"
    find "$data/icons/hicolor" -path '*/apps/partydeck.png' -delete 2>/dev/null || true
    echo "PartyDeck is no longer in the menu (this folder is left as it is)."
    exit 0
fi

mkdir -p "$data/applications"
for icon in "$here"/share/icons/hicolor/*/apps/partydeck.png; do
    size=$(basename "$(dirname "$(dirname "$icon")")")
    mkdir -p "$data/icons/hicolor/$size/apps"
    cp "$icon" "$data/icons/hicolor/$size/apps/partydeck.png"
done

# The menu entry starts the program in this folder, its path quoted as desktop files want: a backslash
# before " ` $ and \ inside the quotes, every backslash then doubled, and % written %%.
program=$(printf '%s' "$here/partydeck" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
while IFS= read -r line; do
    case $line in
        Exec=*) printf 'Exec="%s"\n' "$program" ;;
        *) printf '%s\n' "$line" ;;
    esac
done < "$here/partydeck.desktop" > "$entry"
chmod 644 "$entry"
update-desktop-database "$data/applications" 2>/dev/null || true
echo "PartyDeck is in your applications menu now (Games). To take it out: $0 --uninstall"
