#!/bin/sh
# Adds Makeover Duel to this user's application menu: run it from the unpacked folder, which must stay where it is.
# The entry is written whole beside the old one and then moved over it, so a failure leaves the old entry as it was.
set -eu
id=@IDENTIFIER@
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry=$data/applications/$id.desktop

fail() { echo "add-to-menu: $*" >&2; exit 1; }

# A desktop entry is UTF-8 text, one key a line: a folder name that is neither cannot be written into one.
line_break='
'
case $here in *"$line_break"*) fail "the folder's path holds a line break; move the game to a folder without one" ;; esac
if printf '%s' "$here" | LC_ALL=C grep -q '[[:cntrl:]]'; then
  fail "the folder's path holds a control character; move the game to a folder without one"
fi
if command -v iconv >/dev/null 2>&1 && ! printf '%s' "$here" | iconv -f UTF-8 -t UTF-8 >/dev/null 2>&1; then
  fail "the folder's path is not UTF-8 text; move the game to a folder whose name is"
fi

# The executable as one quoted argument of Exec: ", \`, $ and \ are escaped inside the quotes, % is doubled (it
# starts a field code), and then every \ is doubled once more, as the format escapes its string values first.
exec=$(printf '%s\n' "$here/MakeoverDuel" | sed -e 's/[\\"`$]/\\&/g' -e 's/%/%%/g' -e 's/\\/\\\\/g')

mkdir -p "$data/applications"
new=$(mktemp "$data/applications/.$id.XXXXXX")
trap 'rm -f "$new"' EXIT
while IFS= read -r line || [ -n "$line" ]; do
  case $line in
    Exec=*) printf 'Exec="%s"\n' "$exec" ;;
    *) printf '%s\n' "$line" ;;
  esac
done < "$here/share/applications/$id.desktop" > "$new"
[ -s "$new" ] || fail "could not write the entry; the menu is as it was"
chmod 644 "$new"

cp -R "$here/share/icons" "$data/"
mv -f "$new" "$entry"
trap - EXIT
echo "Makeover Duel is in the menu ($entry)."
