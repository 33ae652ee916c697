#!/bin/sh
# Puts Potato Front with its icon into this user's applications menu, pointing at the folder this script is
# in; --remove takes both out again. Only files under the user's own data folder are touched.
set -eu

here=$(CDPATH= cd -- "$(dirname -- "$0")" && pwd)
data=${XDG_DATA_HOME:-}
case "$data" in
    /*) ;;
    *) data="$HOME/.local/share" ;; # a relative XDG_DATA_HOME is invalid and would follow the working folder
esac
entry="$data/applications/potato-front.desktop"
sizes="16 24 32 48 64 128 256 512"

refresh() {
    command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
    command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true
}

case "${1:-}" in
    --remove)
        rm -f "$entry"
        for s in $sizes; do rm -f "$data/icons/hicolor/${s}x${s}/apps/potato-front.png"; done
        refresh
        echo "Potato Front is out of the menu. Delete $here to remove the game itself."
        exit 0
        ;;
    "") ;;
    *)
        echo "usage: $0 [--remove]" >&2
        exit 2
        ;;
esac

if [ ! -x "$here/potato-front" ]; then
    echo "$0: potato-front is not beside this script; run it from the unpacked game folder" >&2
    exit 1
fi

case "$here" in
    *"
"*)
        echo "$0: the game folder's name holds a line break, which a menu entry cannot name; move it" >&2
        exit 1
        ;;
esac

# A desktop entry quotes an Exec path with spaces in double quotes, with \ " ` $ escaped inside them, and
# the whole value escaped once more as a string, so every backslash is doubled; % is a field code, written %%.
quoted=$(printf '%s' "$here/potato-front" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
path=$(printf '%s' "$here" | sed -e 's/\\/\\\\/g')

mkdir -p "$data/applications"
for s in $sizes; do
    mkdir -p "$data/icons/hicolor/${s}x${s}/apps"
    cp "$here/icons/hicolor/${s}x${s}/apps/potato-front.png" "$data/icons/hicolor/${s}x${s}/apps/potato-front.png"
done

tmp="$entry.tmp.$$"
{
    grep -v -e '^Exec=' -e '^Path=' "$here/potato-front.desktop"
    printf 'Exec="%s"\n' "$quoted"
    printf 'Path=%s\n' "$path"
} > "$tmp"
chmod 644 "$tmp"
mv "$tmp" "$entry"
refresh
echo "Potato Front is in the applications menu ($entry)."
